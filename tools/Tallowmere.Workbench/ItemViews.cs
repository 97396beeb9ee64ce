/*
 * Drives one running game through six stages and writes PNG pictures of each. Write looks up the
 * hero, its item controller and the player's camera, adds a second camera that can be aimed
 * freely, and hands them to the stages, which share them and the state of the game. Where an item
 * is pictured, Lay puts it in the scene, the controller picks it up, drops or eats it, and Run
 * lets game time pass before Shoot. Order matters: the ground, mouth and meal stages work from
 * where the hero stands on entering play, while the raised stage moves it and leaves it in the
 * nest.
 */
using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

namespace Tallowmere.Workbench;

/// <summary>
/// The items as a player meets them, in the running game: every kind lying on the path before the stump,
/// each held in the mouse's mouth from the player's camera and from close in front, a meal half eaten, a seed
/// laid down on each raised place and on the nest's floor, and the nest's piles full and half full from the
/// doorway and at a mouse's height.
/// </summary>
internal static class ItemViews
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Side in pixels of one sheet cell, used both for the square close shots and for the cut made
    /// by Crop. It must not exceed Height, or Crop would start from a negative row.
    /// </summary>
    private const int Tile = 384;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.OpenGame();
        PlayEntry.EnterPlay(studio);
        var host = studio.Host;
        var hero = host.FindObjectOfType<Hero>()!;
        var mouth = hero.SceneObject.GetComponent<HeroItemController>()!;
        var player = PlayEntry.PlayerCamera(studio);
        // One camera serves the stages that need a free viewpoint. Its 35 degree lens is the
        // setting that WriteGround, WriteMouths and WriteRaised rely on without setting it
        // themselves.
        var eye = host.CreateObject("Eye").AddComponent<Camera>();
        eye.FieldOfView = 35f;
        eye.NearClip = 0.02f;
        eye.FarClip = 60f;

        WritePlaces(studio, eye, folder);
        WriteGround(studio, hero, player, eye, folder);
        WriteMouths(studio, hero, mouth, player, eye, folder);
        WriteMeal(studio, hero, mouth, player, folder);
        WriteRaised(studio, hero, mouth, player, eye, folder);
        WritePiles(studio, hero, player, eye, folder);
        Console.WriteLine($"The items on the ground, in the mouth and in the nest's piles in {folder}");
    }

    /// <summary>The places where food grows, from a few metres off at a mouse's camera height, and the apple up in the oak.</summary>
    private static void WritePlaces(Studio studio, Camera eye, string folder)
    {
        // From is an offset from At, not a place of its own, and the Y of both is world Z. The
        // path entry, at (0.5, 10) with offset (0, -4), is thus seen from (0.5, 6).
        var places = new (string Name, Vector2 At, Vector2 From)[]
        {
            ("oak", MeadowPlaces.Oak, new Vector2(7f, 5f)),
            ("log", MeadowPlaces.FallenLog, new Vector2(6f, 3f)),
            ("berries", MeadowPlaces.BerryPatch, new Vector2(2f, -9f)),
            ("seed-grass", MeadowPlaces.SeedGrass, new Vector2(-8f, 3f)),
            ("mushrooms", MeadowPlaces.MushroomRing, new Vector2(8f, -4f)),
            ("rocks", MeadowPlaces.Rocks, new Vector2(-9f, 6f)),
            ("path", new Vector2(0.5f, 10f), new Vector2(0f, -4f)),
        };
        eye.FieldOfView = 55f;
        foreach (var (name, at, from) in places)
        {
            // Ground height is sampled separately under the target and under the camera, so on a
            // slope the camera still stands 0.9 above its own patch of ground.
            var target = Ground(at) + new Vector3(0f, 0.2f, 0f);
            Aim(eye, Ground(at + from) + new Vector3(0f, 0.9f, 0f), target);
            Save(studio.Shoot(eye, Width, Height, withInterface: false), folder, $"place-{name}.png", Width, Height);
        }

        // The branch is already a point in space with its own height, so it is not passed through
        // Ground as the flat places are.
        var apple = MeadowItems.AppleBranch;
        Aim(eye, apple + new Vector3(1.2f, 0.8f, 1.2f), apple + new Vector3(0f, 0.1f, 0f));
        Save(studio.Shoot(eye, Width, Height, withInterface: false), folder, "place-apple.png", Width, Height);
        // Puts the narrower lens back for the close shots of the later stages.
        eye.FieldOfView = 35f;
    }

    private static Vector3 Ground(Vector2 at) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>Every kind in two rows across the path ahead of the mouse.</summary>
    private static void WriteGround(Studio studio, Hero hero, Camera player, Camera eye, string folder)
    {
        var items = new List<SceneObject>();
        var ahead = hero.Transform.Forward with { Y = 0f };
        // A quarter turn of the level forward vector: facing (0, 0, 1) gives (1, 0, 0). It needs
        // no camera, so the rows stay square to the mouse whatever its heading.
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        for (var i = 0; i < ItemCatalog.Kinds.Count; i++)
        {
            // Five columns 0.32 apart, centred on the mouse's line of sight, in two rows. Index 7
            // gives column 2, so across is 0 and along is 1.65. The layout holds ten kinds; index
            // 10 would get the same spot as index 5.
            var across = ((i % 5) - 2f) * 0.32f;
            var along = i < 5 ? 1.25f : 1.65f;
            items.Add(Lay(studio, ItemCatalog.Kinds[i].Id, hero.Transform.Position + (ahead * along) + (right * across)));
        }

        studio.Run(1f);
        Save(studio.Shoot(player, Width, Height, withInterface: true), folder, "ground-player.png", Width, Height);
        // 1.45 is halfway between the rows at 1.25 and 1.65. The camera goes 1.3 beyond that point
        // and looks back towards the mouse.
        var middle = hero.Transform.Position + (ahead * 1.45f);
        Aim(eye, middle + (ahead * 1.3f) + new Vector3(0f, 0.35f, 0f), middle + new Vector3(0f, 0.05f, 0f));
        Save(studio.Shoot(eye, Width, Height, withInterface: false), folder, "ground-close.png", Width, Height);
        // The items must be gone before WriteMouths, which lays each kind in front of the same
        // mouse and later clears whatever LooseItems finds.
        items.ForEach(item => item.Destroy());
        studio.Run(0.1f);
    }

    /// <summary>Each kind picked up in turn: from the player's camera with the HUD, and from close in front of the mouse.</summary>
    private static void WriteMouths(Studio studio, Hero hero, HeroItemController mouth, Camera player, Camera eye, string folder)
    {
        var sheet = new ContactSheet(Tile, columns: 3, ItemCatalog.Kinds.Count);
        var behind = new ContactSheet(Tile, columns: 3, ItemCatalog.Kinds.Count);
        foreach (var kind in ItemCatalog.Kinds)
        {
            // The item goes within 0.3 of the mouse, and a moment of game time passes before the
            // pickup is asked for. The returned object is not kept; LooseItems finds it again
            // after the drop.
            Lay(studio, kind.Id, hero.Transform.Position + (hero.Transform.Forward * 0.3f));
            studio.Run(0.1f);
            mouth.OnPickup();
            studio.Run(0.6f);
            Save(studio.Shoot(player, Width, Height, withInterface: true), folder, $"mouth-{kind.Id}-player.png", Width, Height);
            // A second shot from the same camera without the HUD, since the crop for the sheet
            // should show only the mouse and its item.
            behind.Add(Crop(studio.Shoot(player, Width, Height, withInterface: false), Width, Height, Tile));
            // An estimated point at the mouth, 0.22 ahead of the hero's origin and 0.1 up. The
            // camera looks at it from in front, a little to one side and above, so the item is not
            // seen edge on.
            var head = hero.Transform.Position + new Vector3(0f, 0.1f, 0f) + (hero.Transform.Forward * 0.22f);
            var side = new Vector3(hero.Transform.Forward.Z, 0f, -hero.Transform.Forward.X);
            Aim(eye, head + (hero.Transform.Forward * 0.75f) + (side * 0.45f) + new Vector3(0f, 0.18f, 0f), head);
            sheet.Add(studio.Shoot(eye, Tile, Tile, withInterface: false));
            mouth.OnDrop();
            studio.Run(0.1f);
            // The drop and the short run come first because LooseItems skips an item that still
            // counts as picked. Without this clearing, the previous kind would lie in the next
            // kind's pictures.
            foreach (var laid in LooseItems(studio))
            {
                laid.Destroy();
            }

            studio.Run(0.1f);
        }

        sheet.Save(Path.Combine(folder, "mouths-front.png"));
        behind.Save(Path.Combine(folder, "mouths-player.png"));
    }

    /// <summary>A berry half eaten: the bar, the stop button and the shrinking berry.</summary>
    private static void WriteMeal(Studio studio, Hero hero, HeroItemController mouth, Camera player, string folder)
    {
        Lay(studio, "Berry", hero.Transform.Position + (hero.Transform.Forward * 0.3f));
        studio.Run(0.1f);
        // Eating starts from the ground here, with no OnPickup before it. The picture is taken one
        // second in.
        mouth.OnEat();
        studio.Run(1f);
        Save(studio.Shoot(player, Width, Height, withInterface: true), folder, "meal-player.png", Width, Height);
        // Nothing here destroys the berry, so this further 1.5 seconds is all that separates the
        // meal from the next stage, which moves the mouse away.
        studio.Run(1.5f);
    }

    /// <summary>A seed laid down by the mouse on the big boulder, the fallen log, the oak's crotch and the nest's floor: from the player's camera, and close.</summary>
    private static void WriteRaised(Studio studio, Hero hero, HeroItemController mouth, Camera player, Camera eye, string folder)
    {
        var crotch = new Vector2(MeadowItems.AppleBranch.X + 0.3f, MeadowItems.AppleBranch.Z);
        var places = new (string Name, Vector2 At, float Heading)[] { ("boulder", MeadowPlaces.Rocks, 300f), ("log", MeadowPlaces.FallenLog, 152f), ("oak", crotch, 90f) };
        foreach (var (name, at, heading) in places)
        {
            // Finds the top of whatever stands at the place by casting down from height 50 to -50.
            // The inverted mask leaves out items and the ignore-raycast layer, so a loose item
            // cannot be taken for the surface. The result is not checked, so a place added to the
            // list needs a collider beneath it.
            studio.Host.Physics.Raycast(new Vector3(at.X, 50f, at.Y), -Vector3.UnitY, 100f, out var top, ~LayerNames.Mask(Layers.Item, Layers.IgnoreRaycast));
            hero.Transform.Position = top.Point + new Vector3(0f, 0.02f, 0f);
            hero.Transform.EulerAngles = new Vector3(0f, heading, 0f);
            WriteLaid(studio, hero, mouth, player, eye, folder, name, "Seed");
        }

        // The nest comes last and needs no raycast, because the teleport service chooses where the
        // mouse stands.
        studio.Host.FindObjectOfType<TeleportService>()!.TeleportHeroInNest();
        WriteLaid(studio, hero, mouth, player, eye, folder, "nest", "Toadstool");
    }

    /// <summary>
    /// Lays one item down through the game's own pickup and drop, then pictures and logs where it
    /// came to rest. The caller must already have placed the mouse, whose position and heading
    /// decide where the item goes.
    /// </summary>
    private static void WriteLaid(Studio studio, Hero hero, HeroItemController mouth, Camera player, Camera eye, string folder, string name, string kind)
    {
        studio.Run(1.5f);
        var item = Lay(studio, kind, hero.Transform.Position);
        // Lay takes its height from the meadow's terrain, which is wrong on a boulder or in the
        // nest, so the item is moved to the mouse's own height just ahead of it.
        item.Transform.Position = hero.Transform.Position + (hero.Transform.Forward * 0.25f) + new Vector3(0f, ItemBase.GroundClearance, 0f);
        studio.Run(0.1f);
        mouth.OnPickup();
        studio.Run(0.3f);
        mouth.OnDrop();
        studio.Run(1f);
        Save(studio.Shoot(player, Width, Height, withInterface: true), folder, $"laid-{name}-player.png", Width, Height);
        // Read only after the drop and a second of game time, so that the camera and the log use
        // the resting place rather than the starting one.
        var laid = item.Transform.Position;
        var side = new Vector3(hero.Transform.Forward.Z, 0f, -hero.Transform.Forward.X);
        Aim(eye, laid + (side * 0.9f) + new Vector3(0f, 0.45f, 0f), laid);
        Save(studio.Shoot(eye, Width, Height, withInterface: false), folder, $"laid-{name}-close.png", Width, Height);
        Console.WriteLine($"A {kind} laid on the {name} by a mouse at {hero.Transform.Position} rests at {laid}.");
        item.Destroy();
        studio.Run(0.1f);
    }

    /// <summary>The nest with every pile full, then with every pile half full.</summary>
    private static void WritePiles(Studio studio, Hero hero, Camera player, Camera eye, string folder)
    {
        var host = studio.Host;
        var inventory = host.ProcessScope.Resolve<InventoryService>();
        var piles = new List<CommonStorage>();
        host.FindObjectsOfType(piles);
        host.FindObjectOfType<TeleportService>()!.TeleportHeroInNest();
        studio.Run(1f);
        foreach (var (fill, name) in new[] { (1f, "full"), (0.5f, "half") })
        {
            foreach (var pile in piles)
            {
                // The cast drops any fraction: a pile that holds 25 is half full at 12. The full
                // pass comes first, so the half pass takes items away again.
                SetCount(inventory, pile, (int)(pile.MaxItems * fill));
            }

            studio.Run(0.5f);
            Save(studio.Shoot(player, Width, Height, withInterface: true), folder, $"nest-{name}-player.png", Width, Height);
            // The mouse stands in the doorway, where the first of these looks from.
            var model = hero.SceneObject.FindDescendant("MouseModel")!;
            // Hidden only for the free camera's views and shown again below, because the next pass
            // starts with a picture from the player's camera.
            model.SetActive(false);
            foreach (var (view, from, to) in NestEyes())
            {
                Aim(eye, NestPlace.Origin + from, NestPlace.Origin + to);
                // This wider lens is not put back, as no stage follows; one added after this would
                // have to set its own.
                eye.FieldOfView = 62f;
                Save(studio.Shoot(eye, Width, Height, withInterface: false), folder, $"nest-{name}-{view}.png", Width, Height);
            }

            model.SetActive(true);
        }
    }

    /// <summary>From the doorway along each row of baskets, and down at one row from under the dome.</summary>
    private static IEnumerable<(string Name, Vector3 From, Vector3 To)> NestEyes()
    {
        yield return ("doorway", NestRoom.ExitDoorPosition + new Vector3(0f, 0.3f, 0.8f), new Vector3(0f, 0.1f, 0.6f));
        yield return ("right-wall", new Vector3(-0.9f, 0.35f, 0f), new Vector3(2.2f, 0.05f, 0f));
        yield return ("left-wall", new Vector3(0.9f, 0.35f, 0f), new Vector3(-2.2f, 0.05f, 0f));
    }

    /// <summary>
    /// Brings a pile to an exact count by adding or removing the difference, through the item calls
    /// for food and the resource calls for other types. From 10 to 4 it removes 6; at an equal
    /// count it does nothing.
    /// </summary>
    private static void SetCount(InventoryService inventory, CommonStorage pile, int count)
    {
        var food = pile.storageTypeId == CommonStorageType.Food;
        var now = food ? inventory.GetItemCount(pile.Id) : inventory.GetResourcesCount(pile.Id);
        if (count > now)
        {
            if (food)
            {
                inventory.AddItems(pile.Id, count - now);
            }
            else
            {
                inventory.AddResources(pile.Id, count - now);
            }
        }
        else if (count < now)
        {
            _ = food ? inventory.RemoveExactItem(pile.Id, now - count) : inventory.RemoveExactResource(pile.Id, now - count);
        }
    }

    /// <summary>The items at the top of the scene that no spawner holds: those laid down here.</summary>
    private static List<SceneObject> LooseItems(Studio studio)
    {
        var items = new List<ItemBase>();
        studio.Host.FindObjectsOfType(items);
        // The matches are copied into a new list, so the caller can destroy them while looping
        // over it.
        return [.. items.Where(item => !item.HasSpawned && !item.IsPicked).Select(item => item.SceneObject)];
    }

    /// <summary>
    /// Only X and Z of the given point count; the height comes from the terrain plus the item's
    /// clearance. The position is set before spawning, so the item enters the scene in place.
    /// </summary>
    private static SceneObject Lay(Studio studio, string id, Vector3 at)
    {
        var item = ItemCatalog.Template(id).Build();
        item.Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Z) + ItemBase.GroundClearance, at.Z);
        return studio.Host.Spawn(item);
    }

    private static void Aim(Camera camera, Vector3 from, Vector3 to)
    {
        // Position has to be set first, since LookAt turns the camera from where it stands.
        camera.Transform.Position = from;
        camera.Transform.LookAt(to);
    }

    /// <summary>The middle of a picture, cut to a square of <paramref name="size"/>.</summary>
    private static byte[] Crop(byte[] picture, int width, int height, int size)
    {
        var square = new byte[size * size * 4];
        var left = (width - size) / 2;
        var top = (height - size) / 2;
        for (var row = 0; row < size; row++)
        {
            // Rows are copied whole, at four bytes a pixel. Cutting 384 from 1280 by 720 starts at
            // column 448 and row 168.
            Array.Copy(picture, (((top + row) * width) + left) * 4, square, row * size * 4, size * 4);
        }

        return square;
    }

    private static void Save(byte[] picture, string folder, string name, int width, int height) => PngFile.Write(Path.Combine(folder, name), picture, width, height);
}
