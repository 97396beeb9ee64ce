using Tallowmere.Content.Audio.Music.Pieces;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Resources;
using SoundEffects = Tallowmere.Content.Audio.Sounds;
using World = Tallowmere.Content.Audio.Ambience;

namespace Tallowmere.Content.Audio;

/// <summary>
/// Every sound and piece of music of the game. All are made by code, once per process, on first
/// need; <see cref="Prepare"/> makes a set of them side by side ahead of time, so that a scene built
/// on a worker thread does not wait for them one by one.
/// </summary>
public static class SoundCatalog
{
    public const string ResourceFolder = "Audio";

    private static readonly CatalogSound[] FootstepSounds = Enumerable.Range(0, SoundEffects.Footstep.Variations)
        .Select(variation => new CatalogSound($"Footstep{variation + 1}", SoundKind.Effect, () => SoundEffects.Footstep.Make(variation)))
        .ToArray();

    private static readonly CatalogSound LandingSound = new("Landing", SoundKind.Effect, SoundEffects.Landing.Make);
    private static readonly CatalogSound NibblingSound = new("Nibbling", SoundKind.Effect, SoundEffects.Nibbling.Make);
    private static readonly CatalogSound BiteSound = new("Bite", SoundKind.Effect, SoundEffects.Bite.Make);
    private static readonly CatalogSound RatBiteSound = new("RatBite", SoundKind.Effect, SoundEffects.RatBite.Make);
    private static readonly CatalogSound HurtSound = new("Hurt", SoundKind.Effect, SoundEffects.Hurt.Make);
    private static readonly CatalogSound DeathSound = new("Death", SoundKind.Effect, SoundEffects.Death.Make);
    private static readonly CatalogSound LevelUpSound = new("LevelUp", SoundKind.Effect, SoundEffects.LevelUp.Make);
    private static readonly CatalogSound ButtonSound = new("Button", SoundKind.Effect, SoundEffects.Button.Make);
    private static readonly CatalogSound TypingSound = new("Typing", SoundKind.Effect, SoundEffects.Typing.Make);
    private static readonly CatalogSound PoofSound = new("Poof", SoundKind.Effect, SoundEffects.Poof.Make);
    private static readonly CatalogSound PurchaseSound = new("Purchase", SoundKind.Effect, SoundEffects.Purchase.Make);
    private static readonly CatalogSound RefusalSound = new("Refusal", SoundKind.Effect, SoundEffects.Refusal.Make);

    private static readonly CatalogSound BirdsSound = new("Birds", SoundKind.Ambience, World.Birds.Make);
    private static readonly CatalogSound WindSound = new("Wind", SoundKind.Ambience, World.Wind.Make);
    private static readonly CatalogSound WaterSound = new("Water", SoundKind.Ambience, World.Water.Make);

    private static readonly CatalogSound MenuPiece = new("MenuMusic", SoundKind.Music, () => MenuTheme.Piece.Render());
    private static readonly CatalogSound MeadowPiece = new("MeadowMusic", SoundKind.Music, () => MeadowTheme.Piece.Render());
    private static readonly CatalogSound IntroPiece = new("IntroMusic", SoundKind.Music, () => IntroTheme.Piece.Render());

    /// <summary>Every sound, effects first, then the world's loops, then the music.</summary>
    public static readonly IReadOnlyList<CatalogSound> All =
    [
        .. FootstepSounds,
        LandingSound, NibblingSound, BiteSound, RatBiteSound, HurtSound, DeathSound,
        LevelUpSound, ButtonSound, TypingSound, PoofSound, PurchaseSound, RefusalSound,
        BirdsSound, WindSound, WaterSound,
        MenuPiece, MeadowPiece, IntroPiece,
    ];

    /// <summary>The world's loops, which every scene that shows the meadow plays.</summary>
    public static readonly IReadOnlyList<CatalogSound> Outdoors = [.. All.Where(sound => sound.Kind == SoundKind.Ambience)];

    /// <summary>What the meadow needs: every effect, the world's loops and the meadow's music.</summary>
    public static readonly IReadOnlyList<CatalogSound> Gameplay = [.. All.Where(sound => sound.Kind != SoundKind.Music), MeadowPiece];

    /// <summary>Four steps, to be played in turn or at random.</summary>
    public static IReadOnlyList<AudioClip> Footsteps => FootstepSounds.Select(sound => sound.Clip).ToList();

    public static AudioClip Landing => LandingSound.Clip;

    public static AudioClip Nibbling => NibblingSound.Clip;

    public static AudioClip Bite => BiteSound.Clip;

    public static AudioClip RatBite => RatBiteSound.Clip;

    public static AudioClip Hurt => HurtSound.Clip;

    public static AudioClip Death => DeathSound.Clip;

    public static AudioClip LevelUp => LevelUpSound.Clip;

    public static AudioClip Button => ButtonSound.Clip;

    public static AudioClip Typing => TypingSound.Clip;

    public static AudioClip Poof => PoofSound.Clip;

    public static AudioClip Purchase => PurchaseSound.Clip;

    public static AudioClip Refusal => RefusalSound.Clip;

    public static AudioClip Birds => BirdsSound.Clip;

    public static AudioClip Wind => WindSound.Clip;

    public static AudioClip Water => WaterSound.Clip;

    public static AudioClip MenuMusic => MenuPiece.Clip;

    public static AudioClip MeadowMusic => MeadowPiece.Clip;

    public static AudioClip IntroMusic => IntroPiece.Clip;

    /// <summary>The sound called <paramref name="name"/>, or none.</summary>
    public static CatalogSound? Find(string name) => All.FirstOrDefault(sound => sound.Name == name);

    /// <summary>Makes every sound of <paramref name="sounds"/> that is not made yet, on all cores, and returns when all are ready.</summary>
    public static void Prepare(IEnumerable<CatalogSound> sounds) => Parallel.ForEach(sounds, sound => _ = sound.Clip);

    /// <summary>Registers every sound under "Audio/Name", so that scenes can load them as assets; each is still made on first load.</summary>
    public static ResourceLibrary RegisterIn(ResourceLibrary library)
    {
        foreach (var sound in All)
        {
            library.Register($"{ResourceFolder}/{sound.Name}", () => sound.Clip);
        }

        return library;
    }
}
