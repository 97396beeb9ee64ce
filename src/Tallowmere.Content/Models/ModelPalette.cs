/*
 * Supplies fixed base colours that mesh-building code reads while it paints, so a value ends up
 * baked into the vertices of the finished mesh. The fields are readonly and hold no state that
 * changes, so builders on several threads can read them at once. The nest models seldom use an
 * entry as it stands: they blend a dark and a light one with Color.Lerp, often vary the result
 * through Tint, and much of it is then multiplied by the lamps' light in NestLight.Lit. Editing
 * one value therefore shifts each model that blends with it.
 */
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models;

/// <summary>The named colours that models paint their vertices with: warm, saturated, storybook.</summary>
internal static class ModelPalette
{
    /// <summary>
    /// The low end of the bark blends, so it must stay darker than BarkLight or the shading
    /// inverts. The nest's roots blend by 0.35 + 0.25 * n.Y: 0.1 on a face looking down, 0.6 on one
    /// looking up.
    /// </summary>
    public static readonly Color BarkDark = Color.Rgb(0x4A2E1A);
    /// <summary>
    /// The light end of the withy hoops' twist, whose factor runs from 0.3 to 0.8, so neither this
    /// nor BarkDark appears there unmixed.
    /// </summary>
    public static readonly Color Bark = Color.Rgb(0x7A4F2E);
    public static readonly Color BarkLight = Color.Rgb(0x9C6B42);
    public static readonly Color Heartwood = Color.Rgb(0xD9B07A);
    public static readonly Color HeartwoodRing = Color.Rgb(0xB8864F);
    public static readonly Color Doorway = Color.Rgb(0x1E120A);
    /// <summary>
    /// Shaded to 0.7 for the low parts of the bed's mattress. The blend leaves it 0.024 below the
    /// rim and reaches MossLight 0.036 above.
    /// </summary>
    public static readonly Color Moss = Color.Rgb(0x4F7A2A);
    public static readonly Color MossLight = Color.Rgb(0x7FA83E);
    public static readonly Color Humus = Color.Rgb(0x4E3620);

    public static readonly Color LeafDeep = Color.Rgb(0x23481C);
    public static readonly Color Leaf = Color.Rgb(0x4A8A34);
    /// <summary>
    /// Paired with LeafSunlit for the bed's leaf blanket.
    /// </summary>
    public static readonly Color LeafSunlit = Color.Rgb(0x86B957);
    public static readonly Color LeafAutumn = Color.Rgb(0xD98A2B);
    public static readonly Color LeafAutumnTip = Color.Rgb(0xE8C23A);
    public static readonly Color LeafAutumnDeep = Color.Rgb(0xA8481E);
    public static readonly Color LeafOchre = Color.Rgb(0xC8922E);
    public static readonly Color LeafFaded = Color.Rgb(0x8E9A4C);
    public static readonly Color OakLeafDeep = Color.Rgb(0x1E4420);
    public static readonly Color OakLeafSunlit = Color.Rgb(0x7AAE48);
    public static readonly Color BrambleLeafDeep = Color.Rgb(0x1B3A20);
    public static readonly Color BrambleLeaf = Color.Rgb(0x4C7E3A);
    public static readonly Color BrambleCane = Color.Rgb(0x6E2F2A);

    public static readonly Color GrassRoot = Color.Rgb(0x2E5A1C);
    public static readonly Color GrassTip = Color.Rgb(0xA6DB5C);
    public static readonly Color GrassTipDry = Color.Rgb(0xD3D96A);
    public static readonly Color SeedStalk = Color.Rgb(0x6E8C3A);
    public static readonly Color SeedStalkDry = Color.Rgb(0xC4B25E);
    public static readonly Color SeedHead = Color.Rgb(0xC0902E);
    public static readonly Color SeedHeadLight = Color.Rgb(0xF4D77C);
    /// <summary>
    /// Colours the thistle's stalk unblended, while its cup starts from this shaded to 0.7 and
    /// reaches StemLight at the lip, 0.045 up.
    /// </summary>
    public static readonly Color Stem = Color.Rgb(0x4C8A2E);
    public static readonly Color StemLight = Color.Rgb(0x7DB648);

    public static readonly Color Stone = Color.Rgb(0x8C8A84);
    public static readonly Color StoneDark = Color.Rgb(0x5E5C58);
    /// <summary>
    /// Also greys the nest's wooden staves, shaded to 0.75 and mixed in by a weathering amount
    /// particular to each stave.
    /// </summary>
    public static readonly Color StoneLight = Color.Rgb(0xB3AFA5);
    public static readonly Color Pebble = Color.Rgb(0xA89C8A);
    public static readonly Color PebbleWarm = Color.Rgb(0x9C8468);
    public static readonly Color PebbleCool = Color.Rgb(0x8C9096);
    public static readonly Color PebbleDark = Color.Rgb(0x6A6154);
    public static readonly Color StoneWarm = Color.Rgb(0xA59C8C);

    public static readonly Color CrystalDeep = Color.Rgb(0x3A2A96);
    public static readonly Color Crystal = Color.Rgb(0x7466EE);
    public static readonly Color CrystalPale = Color.Rgb(0xC9C6FF);
    public static readonly Color CrystalGlow = Color.Rgb(0xF6F3FF);

    public static readonly Color CloudTop = Color.Rgb(0xFFFFFF);
    public static readonly Color CloudShade = Color.Rgb(0xD5DEEC);
    public static readonly Color CloudUnderside = Color.Rgb(0x9FAFC8);

    public static readonly Color Cream = Color.Rgb(0xF5EAD2);
    public static readonly Color CreamShade = Color.Rgb(0xD8C7A4);
    public static readonly Color Gills = Color.Rgb(0xC9A77E);
    public static readonly Color CapRed = Color.Rgb(0xD8322A);
    public static readonly Color CapRedDeep = Color.Rgb(0x8E1A16);
    public static readonly Color CapOrange = Color.Rgb(0xF08A2C);
    public static readonly Color CapOrangeDeep = Color.Rgb(0xB0501A);
    /// <summary>
    /// The rim of the nest toadstools' caps. The blend to AcornShell starts at 0.8 of the height,
    /// so the cap's edge at 0.78 clamps to pure CapBrown.
    /// </summary>
    public static readonly Color CapBrown = Color.Rgb(0x9A5A2C);
    public static readonly Color CapBrownDeep = Color.Rgb(0x5E3218);

    public static readonly Color BerryRed = Color.Rgb(0xE03045);
    public static readonly Color BerryDeep = Color.Rgb(0x7E1028);
    public static readonly Color AppleRed = Color.Rgb(0xD42F22);
    public static readonly Color AppleBlush = Color.Rgb(0xF0A63A);
    public static readonly Color AppleGreen = Color.Rgb(0xA8C940);
    /// <summary>
    /// Doubles as the crown colour of the nest toadstools, so a change made for acorns shows there
    /// too.
    /// </summary>
    public static readonly Color AcornShell = Color.Rgb(0xB5722E);
    public static readonly Color AcornShellDark = Color.Rgb(0x7A4518);
    public static readonly Color AcornCup = Color.Rgb(0x7B5A36);
    public static readonly Color AcornCupDark = Color.Rgb(0x4B341D);
    public static readonly Color SeedShell = Color.Rgb(0xF2E6C4);
    public static readonly Color SeedStripe = Color.Rgb(0x3A3230);

    public static readonly Color PetalWhite = Color.Rgb(0xFBF8F0);
    public static readonly Color PetalYellow = Color.Rgb(0xFFD23C);
    public static readonly Color PetalViolet = Color.Rgb(0xA78BE0);
    public static readonly Color FlowerHeart = Color.Rgb(0xF2A81D);
    public static readonly Color FlowerHeartDeep = Color.Rgb(0xB86A0C);

    public static readonly Color Reed = Color.Rgb(0x5E8C3A);
    public static readonly Color ReedTip = Color.Rgb(0xC2C977);
    public static readonly Color Cattail = Color.Rgb(0x6A3F22);
    public static readonly Color LilyPad = Color.Rgb(0x3F8A3A);
    public static readonly Color LilyPadLight = Color.Rgb(0x7BBF4E);
}
