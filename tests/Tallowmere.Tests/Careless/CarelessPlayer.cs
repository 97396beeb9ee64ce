using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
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

    private static readonly Key[] MovementKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];
    internal static readonly Key[] ActionKeys = [Key.Space, Key.E, Key.Q, Key.R, Key.Escape, Key.Enter];

    private readonly Random random;
    private readonly CarelessRunner runner;
    private readonly CarelessRoamer roamer;
    private readonly CarelessWayfinder ways;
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

    /// <summary>
    /// Starts the game over <paramref name="folder"/>; <paramref name="allowed"/> holds fragments of error lines that careless
    /// play may rightly bring about, <paramref name="share"/> the part of the meadow the player leans to, the whole by default,
    /// and <paramref name="before"/> where players before it have been, so that its long walks make for what they left.
    /// </summary>
    public CarelessPlayer(string folder, int seed, CarelessPace pace, IReadOnlyList<string> allowed, CarelessShare? share = null, CarelessCoverage? before = null)
    {
        this.folder = folder;
        Share = share ?? CarelessShare.Whole;
        Before = before ?? new CarelessCoverage();
        this.pace = pace;
        this.allowed = allowed;
        Seed = seed;
        random = new Random(seed);
        runner = new CarelessRunner(this);
        roamer = new CarelessRoamer(this);
        ways = new CarelessWayfinder(this);

        // The meadow's floor is found in a game of its own, and no two games run at once: so before this one starts.
        _ = CarelessCoverage.MeadowCells;
        Game = Launch();
    }

    public int Seed { get; }

    /// <summary>The part of the meadow this player's long walks lean to.</summary>
    public CarelessShare Share { get; }

    /// <summary>Where players before this one have been: its long walks make first for the cells that none of them stood in.</summary>
    public CarelessCoverage Before { get; }

    internal Random Random => random;

    public TestGame Game { get; private set; }

    /// <summary>Where this player has been: the meadow's cells, the screens, and the widgets offered and pressed.</summary>
    public CarelessCoverage Coverage { get; } = new();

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
        ways.ReachPlay();
        var start = GameTime;
        while (GameTime - start < ControlComesBackWithin)
        {
            ways.CloseWindows();
            if (Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
            {
                ways.SwitchInputMode(InputMode.Keyboard);
            }

            if (!ways.AnyWindowOpen() && ways.TryWalk())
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

        // A run ended during its boot may not have read the saved flag yet: then either place will do.
        string[] expected = Game.IsIn<BootstrapState>()
            ? [nameof(MainMenuState), nameof(EducationState)]
            : [Game.Progress().GameProgress.UserProgress.IsBaseEducation.Value ? nameof(MainMenuState) : nameof(EducationState)];
        earlierLaunches += Game.Host.Time.UnscaledElapsed;
        held.Clear();
        CheckLog();
        Game.Dispose();
        Game = Launch();
        var end = Game.Host.Time.UnscaledElapsed + 10;
        while (!expected.Contains(StateName()) && Game.Host.Time.UnscaledElapsed < end)
        {
            Frames(1);
        }

        if (!expected.Contains(StateName()))
        {
            throw Failure($"After the game was {why}, the next start did not come to the {string.Join(" or ", expected)}.");
        }
    }

    private void Step()
    {
        if (Transition() is { } stage && random.Next(2) == 0)
        {
            ActDuring(stage);
            return;
        }

        if (Leans())
        {
            Frames(random.Next(1, 4));
            return;
        }

        var roll = random.NextDouble() * 100;
        switch (roll)
        {
            case < 25:
                ToggleMovementKey();
                break;
            case < 34:
                PressActionKey();
                break;
            case < 51:
                ClickWidget();
                break;
            case < 57:
                ClickAnywhere();
                break;
            case < 62:
                Drag();
                break;
            case < 67:
                TouchGesture();
                break;
            case < 75:
                Frames(random.Next(1, 40));
                break;
            case < 81:
                runner.RunErrand();
                break;
            case < 91:
                roamer.Roam();
                break;
            case < 93.5:
                Burst();
                break;
            case < 96:
                ways.Wander();
                break;
            case < 97.6:
                ways.SwitchInputMode(random.Next(2) == 0 ? InputMode.Mobile : InputMode.Keyboard);
                break;
            case < 98.8:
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

    /// <summary>"a load" while the next scene is built, "a fade" while the curtain comes and goes round it, or none.</summary>
    private string? Transition()
    {
        if (Game.Host.Scenes.IsLoading)
        {
            return "a load";
        }

        var transitions = (GameStateMachineService)Game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        return transitions.IsTransitioning || Game.Host.FindObjectOfType<CurtainView>(includeInactive: true)?.root is { ActiveSelf: true } ? "a fade" : null;
    }

    /// <summary>Presses on through a scene change as an impatient player does: at the old scene, at the curtain, and now and then kills the game.</summary>
    private void ActDuring(string stage)
    {
        Coverage.Saw($"input during {stage}");
        var kill = $"a kill during {stage}";

        // One roll in a hundred kills the game, and one in twenty while no player has yet killed it at this stage, so
        // that every run of seeds tries it even when few loads fall to them.
        var roll = random.NextDouble() * (Coverage.Screens.Contains(kill) || Before.Screens.Contains(kill) ? 100 : 104);
        switch (roll)
        {
            case < 40:
                ClickWidget();
                break;
            case < 60:
                ClickAnywhere();
                break;
            case < 75:
                PressActionKey();
                break;
            case < 88:
                ToggleMovementKey();
                break;
            case < 99:
                Frames(random.Next(1, 6));
                break;
            default:
                Coverage.Saw(kill);
                Relaunch($"killed during {stage}");
                return;
        }

        Frames(1);
    }

    /// <summary>
    /// Even a careless player mostly goes on: in a window it tends to try what the window offers, a button that
    /// shows only for a moment (the stop while eating) it tries while it shows, from the menu it tends to play, and in
    /// the lessons it tends to press, so that most of a long run is spent in play rather than in the lessons over and over.
    /// </summary>
    private bool Leans()
    {
        if ((ways.AnyWindowOpenAnywhere() && random.NextDouble() < 0.4) || OffersWhatNoPlayerPressed())
        {
            ClickWidget();
            return true;
        }

        if (Game.IsIn<MainMenuState>() && random.NextDouble() < 0.3)
        {
            ways.Wander();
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

    internal void SwitchInputMode(InputMode mode) => ways.SwitchInputMode(mode);

    /// <summary>Before a run with the keys: every key let go, every window closed and keyboard play; says whether all that came about.</summary>
    internal bool ReadyToRun()
    {
        LetGoOfKeys();
        ways.CloseWindows();
        if (Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            ways.SwitchInputMode(InputMode.Keyboard);
        }

        return Scene<IInputService>() is { CurrentMode: InputMode.Keyboard } && !ways.AnyWindowOpen();
    }

    /// <summary>Whether the screen shows a widget that neither this player nor those before it have pressed: a rare window is tried while it is open.</summary>
    private bool OffersWhatNoPlayerPressed() =>
        CarelessScreen.Reachable(Game).Any(widget => !Coverage.WasPressed(widget) && !Before.WasPressed(widget));

    internal void ClickWidget()
    {
        var widgets = CarelessScreen.Reachable(Game);
        if (widgets.Count == 0)
        {
            return;
        }

        SeeScreens();
        foreach (var offered in widgets)
        {
            Coverage.Offer(offered);
        }

        // Mostly a widget that no player has pressed yet, else one this player has not, so that a rare screen's
        // every button is tried while it shows.
        var fresh = widgets.Where(candidate => !Coverage.WasPressed(candidate) && !Before.WasPressed(candidate)).ToList();
        if (fresh.Count == 0)
        {
            fresh = widgets.Where(candidate => !Coverage.WasPressed(candidate)).ToList();
        }

        var pool = fresh.Count > 0 && random.Next(4) > 0 ? fresh : widgets;
        var widget = pool[random.Next(pool.Count)];
        Count($"click {widget.SceneObject.Name}");
        Note($"click {widget.GetType().Name} '{widget.SceneObject.Name}'");
        Coverage.Press(widget);
        var at = widget is Slider or ScrollView ? CarelessScreen.PointIn(widget, random) : widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
        ClickAt(at);
    }

    /// <summary>Clicks the widget's middle when the pointer can reach it, noting it as pressed; says whether it did.</summary>
    internal bool TryPress(Component? widget)
    {
        if (!CarelessScreen.IsReachable(Game, widget))
        {
            return false;
        }

        SeeScreens();
        Coverage.Offer(widget!);
        Coverage.Press(widget!);
        ClickAt(widget!.SceneObject.GetComponent<RectLayout>()!.Rect.Center);
        return true;
    }

    internal void ClickAnywhere()
    {
        var at = RandomPoint();
        Note($"click at {at}");
        ClickAt(at);
    }

    internal void ClickAt(Vector2 at)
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
            ids[f] = NextTouchId();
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

    internal long NextTouchId() => nextTouchId++;

    internal void LetGoOfKeys()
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
            // Now and then the last bite of a rat: the mouse must also fall, lie and wake again. Until some player has
            // seen the mouse fall, every wound is the last, so that a run of seeds never misses the death screen.
            var lastBite = random.Next(4) == 0 || !(Coverage.Screens.Contains("death") || Before.Screens.Contains("death"));
            var wound = lastBite ? stats.Health.Value : 5f + (random.NextSingle() * 45f);
            stats.Health.Value = MathF.Max(0f, stats.Health.Value - wound);
            stats.OnReceiveDamage?.Invoke();
        }
    }

    private void ReleaseEverything()
    {
        LetGoOfKeys();
        Game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, Vector2.Zero));
        Note("let go of everything");
    }

    internal bool InPlay() => Game.IsIn<GameplayState>() && !Game.Host.Scenes.IsLoading && Game.Host.FindObjectOfType<HeroComponent>() is not null;

    internal T? Scene<T>()
        where T : class =>
        InPlay() && Game.Host.Scenes.ActiveScene?.Scope is { } scope && scope.TryResolve<T>(out var service) ? service : null;

    internal void RunFor(float seconds)
    {
        var end = Game.Host.Time.UnscaledElapsed + seconds;
        while (Game.Host.Time.UnscaledElapsed < end)
        {
            Frames(1);
        }
    }

    internal void Frames(int count)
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

    internal void AfterFrame()
    {
        if (Game.Host.Application.IsQuitRequested)
        {
            Count("quit");
            Coverage.Saw("a quit");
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
            SeeScreens();

            if (InPlay())
            {
                CarelessChecks.HeroInWorld(Game);
                Coverage.Stood(Game.Host.FindObjectOfType<HeroComponent>()!.Transform.Position);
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

    private void SeeScreens()
    {
        foreach (var screen in CarelessScreen.Showing(Game))
        {
            Coverage.Saw(screen);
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

    internal XunitException Failure(string what)
    {
        failed = true;
        return new($"Seed {Seed}, {GameTime:F1} s into play, launch {Launches}, in {StateName()}: {what}\nLast steps:\n  {string.Join("\n  ", recent)}");
    }

    private string StateName() => ((GameStateMachine)Game.Host.ProcessScope.Resolve<IGameStateMachine>()).CurrentState?.GetType().Name ?? "no state";

    private Vector2 RandomPoint() => new(random.NextSingle() * Game.Host.Screen.Width, random.NextSingle() * Game.Host.Screen.Height);

    internal void Note(string step)
    {
        recent.Enqueue($"{GameTime:F1} s: {step}");
        if (recent.Count > 25)
        {
            recent.Dequeue();
        }
    }

    internal void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;
}
