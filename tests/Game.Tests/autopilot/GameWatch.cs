using FiveDays.Game.Scenes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.App;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>How long each stretch of a game may take before the watch calls it stuck (seconds).</summary>
public sealed record GameWatchLimits
{
    /// <summary>Game time from a morning's hand-over to the moment the day begins to end.</summary>
    public double Day { get; init; } = 20 * 60;

    /// <summary>Game time from the start of a day end (a catch, a fall, a bite, a blast) to the next morning or the game over.</summary>
    public double DayEnd { get; init; } = 45;

    /// <summary>Game time from the start of a game over, or of either escape's ending, to the menu.</summary>
    public double Ending { get; init; } = 75;

    /// <summary>Game time the splash may hold before the menu, and the house's opening before its first hand-over.</summary>
    public double Opening { get; init; } = 40;

    /// <summary>Frame time (paused or not) in which the player can neither move nor press anything, outside a scripted stretch.</summary>
    public double NoControl { get; init; } = 5;
}

/// <summary>
/// Watches a headless game frame by frame, as a referee rather than a player: it reads the scene and never writes
/// it. It fails the run, with the reason and the last lines of its log, on any logged exception; on a day that
/// lasts longer than its limit or is played beyond the day limit; on a day end that never brings the next morning
/// or the game over, and on a morning that never hands the player the controls; on a game over or an ending that never leads back to the menu; and on a stretch of a few
/// seconds in which the player can neither move nor press anything while nothing scripted plays (a capture or a
/// day end, the opening or a wake-up, a game-over scene or an ending, a fade on the screen, a clip on the camera).
/// It logs a readable line per event: scene changes, hand-overs, catches, day ends, game overs, escapes, pauses.
/// </summary>
public sealed class GameWatch : IDisposable
{
    private readonly Engine _engine;
    private readonly List<string> _thrown = new();
    private readonly List<Selectable> _controls = new();
    private readonly List<Joystick> _pads = new();
    private int _collectedAt = -1;

    private Scene? _scene;
    private double _sceneSince;
    private House? _house;
    private double _noControlFor;
    private float _sinceControlLook;
    private const float ControlLookInterval = 0.2f;
    private bool _paused;

    public GameWatch(Engine engine, GameWatchLimits? limits = null, Action<string>? echo = null)
    {
        _engine = engine;
        Limits = limits ?? new GameWatchLimits();
        Log = new RunLog(() => engine.Time.GameTime, echo);
        engine.Log.Written += OnLogWritten;
    }

    public GameWatchLimits Limits { get; }

    public RunLog Log { get; }

    public int Games { get; private set; }
    public int DaysStarted { get; private set; }
    public int DaysEnded { get; private set; }
    public int Captures { get; private set; }
    public int GameOvers { get; private set; }
    public int Escapes { get; private set; }
    public int MenuReturns { get; private set; }

    /// <summary>The day being played in the house (1 from the first hand-over), or 0 outside a day.</summary>
    public int DayInPlay => _house?.DayOn ?? 0;

    /// <summary>Set while an ending (a game over, an escape) plays out on its way to the menu.</summary>
    public string? Ending => _house?.Ending;

    public string Summary =>
        $"{RunLog.Stamp(_engine.Time.GameTime)} of game time: {Games} games, {DaysStarted} days started and {DaysEnded} ended, " +
        $"{Captures} catches, {GameOvers} game overs, {Escapes} escapes, {MenuReturns} returns to the menu";

    /// <summary>Steps <paramref name="frames"/> frames of the host and checks each.</summary>
    public void Step(HeadlessHost host, int frames = 1, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(1, frameTime);
            AfterFrame();
        }
    }

    /// <summary>What the driver adds to a failure's message: what it was doing, say.</summary>
    public Func<string>? Context { get; set; }

    /// <summary>Fails the run with <paramref name="why"/> and the last 40 lines of the log.</summary>
    public void Fail(string why)
    {
        Log.Line("FAULT " + why);
        var context = Context?.Invoke() is { Length: > 0 } c ? "\n" + c : "";
        Assert.Fail($"{why}\n{Summary}{context}\n--- the last 40 lines ---\n{Log.Tail(40)}");
    }

    /// <summary>Checks the frame just run; a driver that steps the host itself calls it after every frame.</summary>
    public void AfterFrame()
    {
        if (_thrown.Count > 0) Fail("an exception was logged: " + _thrown[0]);
        double now = _engine.Time.GameTime;
        if (!ReferenceEquals(_engine.Scene, _scene)) SceneChanged(now);
        if (_scene is null) return;

        bool paused = _engine.Time.Scale == 0f;
        if (paused && !_paused) Log.Line("paused");
        if (!paused && _paused) Log.Amend("paused", "paused and resumed");
        _paused = paused;

        switch (_scene.Name)
        {
            case SceneList.Splash when now - _sceneSince > Limits.Opening:
                Fail($"the splash has held for {now - _sceneSince:0} s without leading to the menu");
                break;
            case SceneList.End when now - _sceneSince > Limits.Ending:
                Fail($"the front-door ending has played for {now - _sceneSince:0} s without leading to the menu");
                break;
            case SceneList.House:
                _house?.Check(this, now);
                break;
        }
        CheckControl();
    }

    public void Dispose() => _engine.Log.Written -= OnLogWritten;

    private void OnLogWritten(LogEntry e)
    {
        if (e.Exception is not null) _thrown.Add($"{e.Message}: {e.Exception.GetType().Name}: {e.Exception.Message}\n{e.Exception.StackTrace}");
    }

    private void SceneChanged(double now)
    {
        var from = _scene?.Name;
        _house?.Left(this, _engine.Scene?.Name);
        _scene = _engine.Scene;
        _sceneSince = now;
        _noControlFor = 0;
        _collectedAt = -1;
        _house = null;
        Log.Line($"scene {_scene?.Name ?? "(none)"}");
        if (_scene?.Name == SceneList.Menu && from is not null && from != SceneList.Splash) MenuReturns++;
        if (_scene?.Name == SceneList.End)
        {
            Escapes++;
            Log.Line("escaped by the front door");
        }
        if (_scene?.Name == SceneList.House && _engine.Find("GameController")?.GetComponent<startNewDay>() is { } day)
        {
            Games++;
            _house = new House(day, now);
            var store = _engine.Settings;
            string On(string key, string what) => store.GetInt(key) == 1 ? ", " + what : "";
            Log.Line($"a new game on {GameSettings.Difficulty(store)}{On(GameSettings.NightMareOnOff, "nightmare")}{On(GameSettings.FogOnOff, "fog")}" +
                $"{On(GameSettings.TwoLocksOnOff, "every extra lock")}{On(GameSettings.MusikOnOff, "no music")}");
        }
    }

    // ---- Control ------------------------------------------------------------------------------------------

    /// <summary>Counts the frame's time while the player can neither move nor press, nothing scripted excusing it.</summary>
    private void CheckControl()
    {
        // A look a few times a second is fine enough for a limit of seconds, and keeps the watch out of the frame's cost.
        _sinceControlLook += _engine.Time.UnscaledDeltaTime;
        if (_sinceControlLook < ControlLookInterval) return;
        float elapsed = _sinceControlLook;
        _sinceControlLook = 0;
        if (_scene?.Name is not (SceneList.Menu or SceneList.House) || CanMove() || CanPress() || Scripted(out _))
        {
            _noControlFor = 0;
            return;
        }
        _noControlFor += elapsed;
        if (_noControlFor > Limits.NoControl)
        {
            Fail($"for {_noControlFor:0.0} s the player could neither move nor press anything, and nothing scripted was playing " +
                $"({Describe()})");
        }
    }

    private void Collect()
    {
        if (_collectedAt == _engine.AllObjects.Count) return;
        _collectedAt = _engine.AllObjects.Count;
        _controls.Clear();
        _pads.Clear();
        foreach (var o in _engine.AllObjects)
        {
            if (o.IsDestroyed) continue;
            foreach (var c in o.Components)
            {
                if (c is Selectable s) _controls.Add(s);
                else if (c is Joystick j) _pads.Add(j);
            }
        }
    }

    /// <summary>Every control of the scene, shown or not.</summary>
    public IEnumerable<Selectable> Controls
    {
        get
        {
            Collect();
            return _controls.Where(static s => !s.IsDestroyed);
        }
    }

    /// <summary>The controls a finger at their centre would press now: shown, taking input, and not covered.</summary>
    public List<Selectable> Pressable() => PressableNow().ToList();

    private IEnumerable<Selectable> PressableNow()
    {
        Collect();
        foreach (var s in _controls)
        {
            if (s.IsDestroyed || !s.CanTakeInput || TouchPoint(s) is not { } p) continue;
            if (_engine.Ui.ControlAt(p) == s) yield return s;
        }
    }

    /// <summary>Where a finger presses a control (touch coordinates, origin bottom left), or null when it has no place on the canvas.</summary>
    public Vector2? TouchPoint(Selectable s)
    {
        if (_engine.Ui.RectOf(s) is not { } r || r.Width <= 0 || r.Height <= 0) return null;
        var centre = r.Position + r.Size * 0.5f;
        return new Vector2(centre.X, _engine.Screen.Height - centre.Y);
    }

    /// <summary>The move pads a finger can take now.</summary>
    public List<Joystick> MovePads()
    {
        Collect();
        return _pads.Where(j => !j.IsDestroyed && j.keysDrive && j.IsActiveAndEnabled && j.gui is { IsActiveAndEnabled: true }).ToList();
    }

    private bool CanPress() => PressableNow().Any();

    private bool CanMove()
    {
        if (MovePads().Count == 0) return false;
        return _house is null || _house.Body is { IsActiveAndEnabled: true };
    }

    /// <summary>
    /// True while something the game plays out holds the player's control by design: a sequence of the day cycle,
    /// a day end, a capture, a game-over scene or an ending; a day end under way, from the catch on; a cross-fade on
    /// the canvas; a clip on the camera.
    /// </summary>
    private bool Scripted(out string what)
    {
        foreach (var s in _engine.Sequences.Live)
        {
            if (s.IsDone) continue;
            if (s.Host is startNewDay or DayEnd or playerCaught or playerDead or GameOverScene4 or theEndCarEscape or FetchAds)
            {
                what = $"a sequence of {s.Host.GetType().Name}";
                return true;
            }
        }
        if (_house?.Ending is { } ending)
        {
            what = ending;
            return true;
        }
        if (_house?.DayEndCause is { } cause)
        {
            what = $"the day's end: {cause}";
            return true;
        }
        foreach (var o in _engine.AllObjects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (c is Graphic { Fading: true, IsActiveAndEnabled: true } g)
                {
                    what = $"a fade on '{g.SceneObject.Name}'";
                    return true;
                }
            }
        }
        for (var t = _house?.Day.playerCam; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ClipPlayer>() is { } clips && clips.IsActiveAndEnabled && clips.IsPlaying())
            {
                what = $"the clip {clips.PlayingClip} on '{t.SceneObject.Name}'";
                return true;
            }
        }
        what = "";
        return false;
    }

    private string Describe()
    {
        var shown = _controls.Where(s => !s.IsDestroyed && s.IsActiveAndEnabled).Select(s => s.SceneObject.Name).ToList();
        var house = _house is null ? "" : $"; {_house.Describe()}";
        return $"scene {_scene?.Name}, time scale {_engine.Time.Scale}, controls shown but not pressable: [{string.Join(", ", shown)}]{house}";
    }

    // ---- The house ----------------------------------------------------------------------------------------

    /// <summary>One load of the house: the day in play, the day end under way, the ending that runs to the menu.</summary>
    private sealed class House(startNewDay day, double loadedAt)
    {
        public startNewDay Day { get; } = day;
        public FPSControllerNEW? Body { get; } = day.Player.GetComponent<FPSControllerNEW>();
        private readonly EnemyAIHarlox? _enemy = day.Harlox.GetComponent<EnemyAIHarlox>();
        private readonly playerCaught? _caught = day.Player.GetComponent<playerCaught>();
        private readonly endDay? _dayEnd = day.gameController.GetComponent<endDay>();
        private readonly theEndCarEscape? _carEnding = FindCarEnding(day);

        /// <summary>The day that has been handed over and not yet ended; 0 before the first hand-over and between days.</summary>
        public int DayOn { get; private set; }
        private int _lastStarted;
        private double _dayStartedAt, _endingSince;
        /// <summary>Since when the next morning's wake-up has played without its hand-over yet.</summary>
        private double? _morningSince;
        private string? _endCause;

        /// <summary>Why the day is ending, from the catch (or the fall, the bite, the blast) to the next morning; null while it is played.</summary>
        public string? DayEndCause => _endCause;
        private double _endStartedAt;
        public string? Ending { get; private set; }

        public string Describe() =>
            $"day counter {Day.daysCounter}, player {(Day.Player.ActiveInHierarchy ? "shown" : "hidden")}, " +
            $"option button {(Day.optionButton.ActiveInHierarchy ? "shown" : "hidden")}, move pad {(Day.joystick.ActiveInHierarchy ? "shown" : "hidden")}, " +
            $"her AI {(_enemy?.Enabled == true ? "on" : "off")}";

        public void Check(GameWatch w, double now)
        {
            int counter = (int)Day.daysCounter;
            if (Ending is null && counter > _lastStarted && counter >= 1 && Day.Player.ActiveInHierarchy && Day.optionButton.ActiveInHierarchy)
            {
                HandOver(w, counter, now);
            }
            if (DayOn > 0 && _endCause is null && EndCause() is { } cause)
            {
                _endCause = cause;
                _endStartedAt = now;
                w.Captures++;
                w.Log.Line($"day {DayOn}: {cause}");
            }
            if (DayOn > 0 && counter > DayOn) DayEnded(w, counter, now);

            if (DayOn > 0 && _endCause is null && now - _dayStartedAt > w.Limits.Day)
            {
                w.Fail($"day {DayOn} has lasted {now - _dayStartedAt:0} s, longer than its limit of {w.Limits.Day:0} s");
            }
            if (_endCause is not null && now - _endStartedAt > w.Limits.DayEnd)
            {
                w.Fail($"day {DayOn} began to end ({_endCause}) {now - _endStartedAt:0} s ago and neither the next morning nor the game over came");
            }
            if (Ending is null && _carEnding is { SceneObject.ActiveInHierarchy: true })
            {
                w.Escapes++;
                BeginEnding(w, "the car's ending", now);
                w.Log.Line($"escaped by car on day {DayOn}");
                DayOn = 0;
            }
            if (Ending is not null && now - _endingSince > w.Limits.Ending)
            {
                w.Fail($"{Ending} has played for {now - _endingSince:0} s without leading to the menu");
            }
            if (_lastStarted == 0 && Ending is null && now - loadedAt > w.Limits.Opening)
            {
                w.Fail($"the house's opening has run {now - loadedAt:0} s without handing the player the controls");
            }
            if (_morningSince is { } since && Ending is null && now - since > w.Limits.DayEnd)
            {
                w.Fail($"the morning of day {counter} has run {now - since:0} s without handing the player the controls");
            }
        }

        public void Left(GameWatch w, string? to)
        {
            if (DayOn > 0) w.Log.Line($"day {DayOn} left for the {to ?? "(none)"} scene");
        }

        private void HandOver(GameWatch w, int counter, double now)
        {
            int limit = AllPieces ? 6 : 5;
            if (counter > limit) w.Fail($"day {counter} is being played, beyond the day limit of {limit}");
            DayOn = _lastStarted = counter;
            _dayStartedAt = now;
            _morningSince = null;
            w.DaysStarted++;
            w.Log.Line($"day {counter} starts: the player has the controls");
        }

        private void DayEnded(GameWatch w, int counter, double now)
        {
            w.DaysEnded++;
            w.Log.Line($"day {DayOn} ends ({_endCause ?? "no catch was seen"}) after {now - _dayStartedAt:0} s");
            DayOn = 0;
            _endCause = null;
            if (counter >= 7 || counter == 6 && !AllPieces)
            {
                w.GameOvers++;
                BeginEnding(w, $"the game over after day {counter - 1}", now);
            }
            else _morningSince = now;
        }

        private void BeginEnding(GameWatch w, string what, double now)
        {
            Ending = what;
            _endingSince = now;
            _endCause = null;
            w.Log.Line(what + " begins");
        }

        private bool AllPieces => Day.tavelbit1 && Day.tavelbit2 && Day.tavelbit3 && Day.tavelbit4;

        /// <summary>Why the day is ending, read from the flags the catches and deaths set, or null while it goes on.</summary>
        private string? EndCause()
        {
            if (_enemy is { harloxLookUnderBed: true }) return "she found the player under a bed";
            if (_enemy is { playerFallDeath: true }) return "the player fell to death";
            if (_caught is { spiderBitePlayer: true }) return "the spider bit the player";
            if (_caught is { explodingPlayer: true }) return "the player was caught in a blast";
            if (_enemy is { playerGetCaught: true } || _caught is { harloxTakePlayer: true }) return "she caught the player";
            if (_dayEnd is { enDayStart: true }) return "the day end began";
            return null;
        }

        private static theEndCarEscape? FindCarEnding(startNewDay day)
        {
            foreach (var o in day.Engine.AllObjects)
            {
                if (o.GetComponent<theEndCarEscape>() is { } e) return e;
            }
            return null;
        }
    }
}
