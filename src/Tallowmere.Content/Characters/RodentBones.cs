/*
 * Holds the names that the skeleton is built with, the mesh finds its bones by and the clips turn,
 * so all three agree as long as they take them from here.
 */
namespace Tallowmere.Content.Characters;

/// <summary>The bone names that every rodent shares, so clips and game code name them alike.</summary>
public static class RodentBones
{
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string EarLeft = "Ear.L";
    public const string EarRight = "Ear.R";
    public const string TailPrefix = "Tail";

    /// <summary>
    /// The side is "L" or "R" and becomes the suffix, as in "FrontUpperLeg.L".
    /// </summary>
    public static string FrontUpper(string side) => "FrontUpperLeg." + side;

    public static string FrontLower(string side) => "FrontLowerLeg." + side;

    public static string FrontPaw(string side) => "FrontPaw." + side;

    public static string HindUpper(string side) => "HindUpperLeg." + side;

    public static string HindLower(string side) => "HindLowerLeg." + side;

    public static string HindPaw(string side) => "HindPaw." + side;

    /// <summary>
    /// The index counts from 0 but the name from 1: Tail(0) is "Tail1".
    /// </summary>
    public static string Tail(int index) => TailPrefix + (index + 1);

    public static string Eyelid(string side) => "Eyelid." + side;
}
