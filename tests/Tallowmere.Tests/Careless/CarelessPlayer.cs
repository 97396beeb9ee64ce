using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using Xunit.Sdk;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// A player who does not care: from one seed it holds and lets go of keys, presses whatever the screen offers,
/// drags and touches anywhere, starves, tires and hurts its mouse in bursts, and quits or is killed now and
/// then, all at uneven frame times. Every few frames it checks what must always hold, and on demand it lets go
/// of everything and sees that the mouse is its own again.
/// </summary>
public sealed class CarelessPlayer : IDisposable
{
    /// <summary>Frames between the cheap checks: the log, the hero's place, the piles.</summary>
    private const int CheckEveryFrames = 15;

    /// <summary>Frames between loads of a copy of the save folder.</summary>
    private const int SaveCheckEveryFrames = 600;

    /// <summary>Game time after which a run is started anew over the same folder, so that no one run's log grows without end.</summary>
    private const double LongestLaunch = 1800;

    /// <summary>The one time limit that the game promises: left alone, the mouse answers within this much game time.</summary>
    private const double ControlComesBackWithin = 30;

    /// <summary>Near enough to a place for its zone to take the mouse in, or its item to be in reach of the mouth.</summary>
    private const float ErrandReach = 0.9f;

    private static readonly Key[] MovementKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] ActionKeys = [Key.Space, Key.E, Key.Q, Key.R, Key.Escape, Key.Enter];

    private readonly Random random;
    private readonly string folder;
    private readonly CarelessPace pace;
    private readonly HashSet<Key> held = [];
    private readonly Queue<string> recent = new();
    private readonly IReadOnlyList<string> allowed;
    private double earlierLaunches;
    private long lastCheckFrame;
    private double lastCheckTime;
    private int lastStored;
    private long lastSaveCheckFrame;
    private long nextTouchId = 1;
    private int checkedLines;
    private bool failed;

    /// <summary>Starts the game over <paramref name="folder"/>; <paramref name="allowed"/> holds fragments of error lines that careless play may rightly bring about.</summary>
    public CarelessPlayer(string folder, int seed, CarelessPace pace, IReadOnlyList<string> allowed)
    {
        this.folder = folder;
        this.pace = pace;
        this.allowed = allowed;
        Seed = seed;
        random = new Random(seed);
        Game = Launch();
    }

    public int Seed { get; }

    public TestGame Game { get; private set; }

    /// <summary>Seconds of game time played over every run so far.</summary>
    public double GameTime => earlierLaunches + Game.Host.Time.UnscaledElapsed;

    public int Launches { get; private set; }

    /// <summary>Game time spent in each state of the game, for a reader of a long run.</summary>
    public SortedDictionary<string, double> SecondsIn { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each kind of thing was done or seen, for a reader of a long run.</summary>
    public SortedDictionary<string, int> Tally { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays carelessly for <paramref name="seconds"/> of game time.</summary>
    public void Play(double seconds)
    {
        var end = GameTime + seconds;
        while (GameTime < end)
        {
            Step();
            if (Game.Host.Time.UnscaledElapsed > LongestLaunch)
            {
                Relaunch("a fresh run");
            }
        }
    }

    /// <summary>
    /// Lets go of every key, pointer and finger, makes for play, closes every window, and then, left alone,
    /// the mouse must walk on a key within the promised time.
    /// </summary>
    public void SettleAndTakeControl()
    {
        ReleaseEverything();
        RunFor(0.5f);
        ReachPlay();
        var start = GameTime;
        while (GameTime - start < ControlComesBackWithin)
        {
            CloseWindows();
            if (Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
            {
                SwitchInputMode(InputMode.Keyboard);
            }

            if (!AnyWindowOpen() && TryWalk())
            {
                Count($"control back within {Math.Ceiling((GameTime - start) / 5) * 5:F0} s");
                CheckNow(withSave: true);
                return;
            }

            RunFor(0.5f);
        }

        throw Failure($"Left alone with every window closed, the mouse did not walk within {ControlComesBackWithin} s.");
    }

    /// <summary>Ends the game; its own check of the log is left out after a failure, so that it does not hide the first fault found.</summary>
    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        catch (XunitException) when (failed)
        {
        }
    }

    private TestGame Launch()
    {
        var game = TestGame.Start(dataFolder: folder, seed: random.Next());
        foreach (var fragment in allowed)
        {
            game.LogCapture.Expect(fragment);
        }

        checkedLines = 0;
        lastCheckFrame = 0;
        lastCheckTime = 0;
        lastSaveCheckFrame = 0;
        Launches++;
        return game;
    }

    /// <summary>
    /// Ends this run and starts another over the same folder; a player who had finished the lessons must
    /// come back to the menu, one who had not to the lessons, so the boot has loaded what was saved.
    /// </summary>
    private void Relaunch(string why)
    {
        Note(why);
        var educated = !Game.IsIn<BootstrapState>() && Game.Progress().GameProgress.UserProgress.IsBaseEducation.Value;
        earlierLaunches += Game.Host.Time.UnscaledElapsed;
        held.Clear();
        CheckLog();
        Game.Dispose();
        Game = Launch();
        var expected = educated ? nameof(MainMenuState) : nameof(EducationState);
        var end = Game.Host.Time.UnscaledElapsed + 10;
        while (StateName() != expected && Game.Host.Time.UnscaledElapsed < end)
        {
            Frames(1);
        }

        if (StateName() != expected)
        {
            throw Failure($"After the game was {why}, the next start did not come to the {expected}.");
        }
    }

    private void Step()
    {
        if (Leans())
        {
            Frames(random.Next(1, 4));
            return;
        }

        var roll = random.NextDouble() * 100;
        switch (roll)
        {
            case < 28:
                ToggleMovementKey();
                break;
            case < 38:
                PressActionKey();
                break;
            case < 56:
                ClickWidget();
                break;
            case < 62:
                ClickAnywhere();
                break;
            case < 67:
                Drag();
                break;
            case < 72:
                TouchGesture();
                break;
            case < 86:
                Frames(random.Next(1, 40));
                break;
            case < 92:
                RunErrand();
                break;
            case < 95:
                Burst();
                break;
            case < 97:
                Wander();
                break;
            case < 98.6:
                SwitchInputMode(random.Next(2) == 0 ? InputMode.Mobile : InputMode.Keyboard);
                break;
            case < 99.2:
                Game.Host.InputQueue.Add(InputEvent.FocusLost());
                held.Clear();
                Note("focus lost");
                break;
            case < 99.8:
                Game.Host.InputQueue.Add(InputEvent.WheelMoved((random.NextSingle() - 0.5f) * 6f));
                Note("wheel");
                break;
            default:
                Relaunch("killed");
                break;
        }

        Frames(random.Next(1, 4));
    }

    /// <summary>
    /// Even a careless player mostly goes on: from the menu it tends to play, and in the lessons it tends to
    /// press, so that most of a long run is spent in play rather than in the lessons over and over.
    /// </summary>
    private bool Leans()
    {
        if (Game.IsIn<MainMenuState>() && random.NextDouble() < 0.3)
        {
            Wander();
            return true;
        }

        if (Game.IsIn<EducationState>() && random.NextDouble() < 0.6)
        {
            if (random.Next(2) == 0)
            {
                ClickWidget();
            }
            else
            {
                ClickAnywhere();
            }

            return true;
        }

        return false;
    }

    private void ToggleMovementKey()
    {
        var key = MovementKeys[random.Next(MovementKeys.Length)];
        if (held.Remove(key))
        {
            Game.Release(key);
            Note($"release {key}");
        }
        else
        {
            held.Add(key);
            Game.Hold(key);
            Note($"hold {key}");
        }
    }

    private void PressActionKey()
    {
        var key = ActionKeys[random.Next(ActionKeys.Length)];
        Game.Hold(key);
        var frames = random.Next(3) == 0 ? random.Next(2, 30) : 0;
        Frames(frames);
        Game.Release(key);
        Note($"press {key} for {frames} frames");
    }

    private void ClickWidget()
    {
        var widgets = CarelessScreen.Reachable(Game);
        if (widgets.Count == 0)
        {
            return;
        }

        var widget = widgets[random.Next(widgets.Count)];
        Count($"click {widget.SceneObject.Name}");
        Note($"click {widget.GetType().Name} '{widget.SceneObject.Name}'");
        var at = widget is Slider or ScrollView ? CarelessScreen.PointIn(widget, random) : widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
        ClickAt(at);
    }

    private void ClickAnywhere()
    {
        var at = RandomPoint();
        Note($"click at {at}");
        ClickAt(at);
    }

    private void ClickAt(Vector2 at)
    {
        Game.FrameTime = NextDelta();
        Game.ClickAt(at);
        AfterFrame();
    }

    /// <summary>A press that wanders before it lets go: a joystick pushed, a slider slid, a list scrolled, or nothing at all.</summary>
    private void Drag()
    {
        var from = StartOfGesture();
        var to = from + new Vector2((random.NextSingle() - 0.5f) * 400f, (random.NextSingle() - 0.5f) * 400f);
        var frames = random.Next(2, 90);
        Note($"drag {from} to {to} over {frames} frames");
        Game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, from));
        for (var i = 1; i <= frames; i++)
        {
            Frames(1);
            Game.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        }

        Game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, to));
    }

    /// <summary>One or two fingers down, moving and lifted, as on a phone.</summary>
    private void TouchGesture()
    {
        var fingers = random.Next(1, 3);
        var ids = new long[fingers];
        var from = new Vector2[fingers];
        var to = new Vector2[fingers];
        for (var f = 0; f < fingers; f++)
        {
            ids[f] = nextTouchId++;
            from[f] = StartOfGesture();
            to[f] = from[f] + new Vector2((random.NextSingle() - 0.5f) * 300f, (random.NextSingle() - 0.5f) * 300f);
            Game.TouchDown(ids[f], from[f]);
        }

        var frames = random.Next(1, 120);
        Note($"{fingers} finger(s) for {frames} frames from {from[0]}");
        for (var i = 1; i <= frames; i++)
        {
            Frames(1);
            for (var f = 0; f < fingers; f++)
            {
                Game.TouchMove(ids[f], Vector2.Lerp(from[f], to[f], (float)i / frames));
            }
        }

        for (var f = 0; f < fingers; f++)
        {
            Game.TouchUp(ids[f], to[f]);
        }
    }

    private Vector2 StartOfGesture()
    {
        if (random.Next(2) == 0)
        {
            var widgets = CarelessScreen.Reachable(Game);
            if (widgets.Count > 0)
            {
                return CarelessScreen.PointIn(widgets[random.Next(widgets.Count)], random);
            }
        }

        return RandomPoint();
    }

    /// <summary>
    /// Runs with the keys at a place worth reaching, pressing what it passes now and then, and once there
    /// mostly presses what the place offers. Now and then it hauls instead: an item into its mouth, through
    /// the door, onto a pile, or off one.
    /// </summary>
    private void RunErrand()
    {
        if (random.Next(2) == 0)
        {
            RunTo(null);
            ActThere();
            return;
        }

        Count("haul");
        if (RunTo("item", hauling: true))
        {
            PressThere(Key.E, "PickupButton");
        }

        if (RunTo("doorway", hauling: true))
        {
            RunFor(1.5f);
        }

        if (RunTo("pile", hauling: true))
        {
            PressThere(random.Next(2) == 0 ? Key.Q : Key.E, random.Next(2) == 0 ? "DropButton" : "PickupButton");
        }
    }

    /// <summary>Runs at a place of the kind, or of any kind; says whether the mouse got there.</summary>
    private bool RunTo(string? kind, bool hauling = false)
    {
        if (!InPlay() || Game.Host.FindObjectOfType<HeroComponent>() is not { } hero)
        {
            return false;
        }

        var targets = CarelessErrands.Targets(Game, hero.Transform.Position);
        if (kind is null && targets.Count > 0)
        {
            // A kind first, then a place of it: otherwise the many items would leave the few doors and beds unvisited.
            var kinds = targets.Select(target => target.What).Distinct().ToList();
            kind = kinds[random.Next(kinds.Count)];
        }

        var ofKind = targets.Where(target => target.What == kind).ToList();
        if (ofKind.Count == 0)
        {
            return false;
        }

        // A haul goes to one of the nearest of a kind, as a player would, or it would seldom get anywhere.
        if (hauling)
        {
            ofKind = [.. ofKind.OrderBy(target => ShippedGameplay.Flat(target.Where, hero.Transform.Position)).Take(3)];
        }

        var (what, where) = ofKind[random.Next(ofKind.Count)];
        Count($"errand to {what}");
        Note($"run to the {what} at {where}");
        LetGoOfKeys();
        if (Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            SwitchInputMode(InputMode.Keyboard);
        }

        var steering = new HashSet<Key>();
        var end = Game.Host.Time.UnscaledElapsed + 8f + (random.NextSingle() * 22f);

        // A doorway is walked into, not up to; going through it carries the mouse far from where it aimed.
        var reach = what == "doorway" ? 0.1f : ErrandReach;
        bool Arrived() => ShippedGameplay.Flat(hero.Transform.Position, where) is var distance && (distance <= reach || distance > CarelessErrands.FarthestErrand + 10f);
        while (Game.Host.Time.UnscaledElapsed < end && InPlay() && !Arrived())
        {
            // Turning and running at once, as a player steers: turning on the spot alone overshoots at long frames.
            var bearing = MathF.Atan2(where.X - hero.Transform.Position.X, where.Z - hero.Transform.Position.Z) * 180f / MathF.PI;
            var off = ((bearing - hero.Transform.EulerAngles.Y + 540f) % 360f) - 180f;
            Steer(steering, Key.W, MathF.Abs(off) < 60f);
            Steer(steering, Key.D, off > 6f);
            Steer(steering, Key.A, off < -6f);
            if (random.NextDouble() < 0.02)
            {
                var key = ActionKeys[random.Next(ActionKeys.Length)];
                Game.Hold(key);
                Game.Release(key);
            }

            Frames(1);
        }

        foreach (var key in steering)
        {
            Game.Release(key);
        }

        Frames(2);
        var arrived = InPlay() && Arrived();
        if (arrived)
        {
            Count($"reached {what}");
        }

        return arrived;
    }

    private void Steer(HashSet<Key> steering, Key key, bool wanted)
    {
        if (wanted && steering.Add(key))
        {
            Game.Hold(key);
        }
        else if (!wanted && steering.Remove(key))
        {
            Game.Release(key);
        }
    }

    /// <summary>Presses the button that a place brings up, when one shows, else anything on screen.</summary>
    private void ActThere()
    {
        var hud = Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        Component?[] offered = [hud?.WaterButton, hud?.SleepButton, hud?.ToiletButton, hud?.EnterAndExitInLocationButton, hud?.OpenBuildWindowButton, hud?.PickupButton];
        var shown = offered.Where(button => CarelessScreen.IsReachable(Game, button)).ToList();
        if (shown.Count > 0 && random.Next(4) > 0)
        {
            var button = shown[random.Next(shown.Count)]!;
            Count($"press {button.SceneObject.Name} there");
            Note($"press {button.SceneObject.Name} there");
            ClickAt(button.SceneObject.GetComponent<RectLayout>()!.Rect.Center);
            return;
        }

        ClickWidget();
    }

    /// <summary>Acts on the spot with the key, or with the named button in touch mode.</summary>
    private void PressThere(Key key, string button)
    {
        if (Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            var widget = CarelessScreen.Reachable(Game).FirstOrDefault(widget => widget.SceneObject.Name == button);
            if (widget is not null)
            {
                ClickAt(widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center);
            }
        }
        else
        {
            Game.Hold(key);
            Frames(1);
            Game.Release(key);
        }

        Note($"{key} or {button} there");
        Frames(2);
    }

    private void LetGoOfKeys()
    {
        foreach (var key in held)
        {
            Game.Release(key);
        }

        held.Clear();
    }

    /// <summary>Hunger, thirst, tiredness or a wound all at once, through the hero's own stats, as starving or a rat would bring them.</summary>
    private void Burst()
    {
        if (Scene<IHeroStatsService>() is not { } stats)
        {
            return;
        }

        var kind = random.Next(5);
        Count($"burst {kind}");
        Note($"burst {kind}");
        if (kind is 0 or 4)
        {
            stats.Hunger.Value = random.NextSingle() * 8f;
        }

        if (kind is 1 or 4)
        {
            stats.Thirst.Value = random.NextSingle() * 8f;
        }

        if (kind is 2 or 4)
        {
            stats.Energy.Value = random.NextSingle() * 3f;
        }

        if (kind == 3)
        {
            stats.Health.Value = MathF.Max(0f, stats.Health.Value - (5f + (random.NextSingle() * 45f)));
            stats.OnReceiveDamage?.Invoke();
        }
    }

    /// <summary>Goes somewhere else on purpose: from the menu into play, the store, the settings or the lessons; from play back to the menu.</summary>
    private void Wander()
    {
        if (Game.IsIn<MainMenuState>() && Game.Host.FindObjectOfType<MainMenuUIRoot>() is { } menu)
        {
            if (random.Next(2) == 0 && CloseMenuWindows())
            {
                Note("close the store or the settings");
                AfterFrame();
                return;
            }

            var store = Game.Host.FindObjectOfType<MainMenuStore>();
            Component?[] choices = [.. Enumerable.Repeat(menu.PlayGameButton, 6), menu.StoreButton, store?.OpenStoreButton, menu.SettingsButton, menu.EducationButton];
            var choice = choices[random.Next(choices.Length)];
            Note($"wander to {choice?.SceneObject.Name}");
            CarelessScreen.TryClick(Game, choice);
            AfterFrame();
        }
        else if (Game.IsIn<GameplayState>() && Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)?.SettingsUIController is { } settings)
        {
            Note("wander to the menu");
            if (!settings.IsOpen)
            {
                CarelessScreen.TryClick(Game, settings.OpenSettingsButton);
                RunFor(0.3f);
            }

            CarelessScreen.TryClick(Game, settings.LeaveInMainMenuButton);
            AfterFrame();
        }
    }

    /// <summary>Changes the input mode as a player does, through the settings, and closes them again.</summary>
    private void SwitchInputMode(InputMode mode)
    {
        if (!Game.IsIn<GameplayState>() || Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)?.SettingsUIController is not { } settings)
        {
            return;
        }

        Note($"input mode {mode}");
        if (!settings.IsOpen && !CarelessScreen.TryClick(Game, settings.OpenSettingsButton))
        {
            return;
        }

        RunFor(0.3f);
        var button = mode == InputMode.Keyboard ? settings.InputTypePC : settings.InputTypeMobile;
        if (!CarelessScreen.TryClick(Game, button))
        {
            CarelessScreen.TryClick(Game, settings.OpenAdvancedSettings);
            CarelessScreen.TryClick(Game, settings.OpenDefaultSettings);
            RunFor(0.2f);
            CarelessScreen.TryClick(Game, button);
        }

        RunFor(0.2f);
        CarelessScreen.TryClick(Game, settings.CloseSettingsButton);
        AfterFrame();
    }

    private void ReleaseEverything()
    {
        LetGoOfKeys();
        Game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, Vector2.Zero));
        Note("let go of everything");
    }

    /// <summary>Makes for the gameplay scene the way a player would: through the lessons by clicking, or the menu's play button.</summary>
    private void ReachPlay()
    {
        var start = GameTime;
        while (!InPlay())
        {
            if (GameTime - start > 400)
            {
                throw Failure("Clicking on, the player never got back into play.");
            }

            if (Game.IsIn<MainMenuState>() && Game.Host.FindObjectOfType<MainMenuUIRoot>() is { } menu)
            {
                if (!CloseMenuWindows())
                {
                    CarelessScreen.TryClick(Game, menu.PlayGameButton);
                }

                RunFor(0.5f);
            }
            else if (Game.IsIn<EducationState>())
            {
                // A dialogue moves on at a press anywhere; the lessons' steps want their own buttons.
                if (random.Next(2) == 0)
                {
                    ClickWidget();
                }
                else
                {
                    ClickAnywhere();
                }

                RunFor(0.3f);
            }
            else
            {
                RunFor(0.2f);
            }
        }

        RunFor(1f);
    }

    private bool CloseMenuWindows()
    {
        var store = Game.Host.FindObjectOfType<MainMenuStore>();
        if (store is { IsInStore: true } && CarelessScreen.TryClick(Game, store.ExitStoreButton))
        {
            return true;
        }

        var settings = Game.Host.FindObjectOfType<MainMenuUIRoot>()?.SettingsUIController;
        return settings is { IsOpen: true } && CarelessScreen.TryClick(Game, settings.CloseSettingsButton);
    }

    private void CloseWindows()
    {
        var hud = Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        if (hud?.SettingsUIController is { IsOpen: true } settings)
        {
            CarelessScreen.TryClick(Game, settings.CloseSettingsButton);
        }

        if (hud?.BuildScreenView is { IsOpen: true } build)
        {
            CarelessScreen.TryClick(Game, build.CloseWindowButton);
        }

        AfterFrame();
    }

    private bool AnyWindowOpen()
    {
        var hud = Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        return hud?.SettingsUIController is { IsOpen: true } || hud?.BuildScreenView is { IsOpen: true };
    }

    /// <summary>Holds forward, then back, for a second each: a mouse that is free goes somewhere.</summary>
    private bool TryWalk()
    {
        foreach (var key in new[] { Key.W, Key.S })
        {
            if (Game.Host.FindObjectOfType<HeroComponent>() is not { } hero)
            {
                return false;
            }

            var from = hero.Transform.Position;
            Game.Hold(key);
            RunFor(1f);
            Game.Release(key);
            Frames(2);
            if (ShippedGameplay.Flat(from, hero.Transform.Position) > 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    private bool InPlay() => Game.IsIn<GameplayState>() && !Game.Host.Scenes.IsLoading && Game.Host.FindObjectOfType<HeroComponent>() is not null;

    private T? Scene<T>()
        where T : class =>
        InPlay() && Game.Host.Scenes.ActiveScene?.Scope is { } scope && scope.TryResolve<T>(out var service) ? service : null;

    private void RunFor(float seconds)
    {
        var end = Game.Host.Time.UnscaledElapsed + seconds;
        while (Game.Host.Time.UnscaledElapsed < end)
        {
            Frames(1);
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Game.Host.RunFrame(NextDelta());
            AfterFrame();
        }
    }

    private float NextDelta() =>
        random.NextDouble() < pace.StallChance
            ? pace.LongestStall * random.NextSingle()
            : pace.ShortestFrame + ((pace.LongestFrame - pace.ShortestFrame) * random.NextSingle());

    private void AfterFrame()
    {
        if (Game.Host.Application.IsQuitRequested)
        {
            Count("quit");
            Relaunch("quit");
            return;
        }

        var frame = Game.Host.Time.FrameCount;
        if (frame - lastCheckFrame >= CheckEveryFrames)
        {
            CheckNow(withSave: frame - lastSaveCheckFrame >= SaveCheckEveryFrames);
        }
    }

    private void CheckNow(bool withSave)
    {
        var frame = Game.Host.Time.FrameCount;
        lastCheckFrame = frame;
        var now = Game.Host.Time.UnscaledElapsed;
        var state = StateName();
        var previousCheckTime = lastCheckTime;
        SecondsIn[state] = SecondsIn.GetValueOrDefault(state) + (now - previousCheckTime);
        lastCheckTime = now;
        try
        {
            CheckLog();
            if (InPlay())
            {
                CarelessChecks.HeroInWorld(Game);
                if (CarelessChecks.IsInNest(Game))
                {
                    SecondsIn["the nest, within play"] = SecondsIn.GetValueOrDefault("the nest, within play") + (now - previousCheckTime);
                }

                CarelessChecks.PilesMatchInventory(Game);
                var stored = CarelessChecks.StoredCount(Game);
                if (stored != lastStored)
                {
                    Count(stored > lastStored ? "inventory grew" : "inventory shrank");
                    lastStored = stored;
                }

            }

            if (withSave && !Game.Host.Scenes.IsLoading && !Game.IsIn<BootstrapState>())
            {
                lastSaveCheckFrame = frame;
                CarelessChecks.SaveLoads(Game);
            }
        }
        catch (XunitException failure)
        {
            throw Failure(failure.Message);
        }
    }

    /// <summary>Reads the log lines written since the last look, so that hours of play cost no more per look than minutes.</summary>
    private void CheckLog()
    {
        var lines = Game.LogCapture.Lines;
        var fresh = new List<string>();
        for (; checkedLines < lines.Count; checkedLines++)
        {
            var (level, message) = lines[checkedLines];
            if (level == LogLevel.Warning)
            {
                Count("warning: " + message[..Math.Min(message.Length, 90)]);
            }
            if (level is LogLevel.Error or LogLevel.Exception && !allowed.Any(fragment => message.Contains(fragment, StringComparison.Ordinal)))
            {
                fresh.Add($"{level}: {message}");
            }
        }

        if (fresh.Count > 0)
        {
            throw Failure("Unexpected log lines:\n" + string.Join('\n', fresh));
        }
    }

    private XunitException Failure(string what)
    {
        failed = true;
        return new($"Seed {Seed}, {GameTime:F1} s into play, launch {Launches}, in {StateName()}: {what}\nLast steps:\n  {string.Join("\n  ", recent)}");
    }

    private string StateName() => ((GameStateMachine)Game.Host.ProcessScope.Resolve<IGameStateMachine>()).CurrentState?.GetType().Name ?? "no state";

    private Vector2 RandomPoint() => new(random.NextSingle() * Game.Host.Screen.Width, random.NextSingle() * Game.Host.Screen.Height);

    private void Note(string step)
    {
        recent.Enqueue($"{GameTime:F1} s: {step}");
        if (recent.Count > 25)
        {
            recent.Dequeue();
        }
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;
}
