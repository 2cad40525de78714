using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Input;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Autopilot.Soak;

/// <summary>
/// A careless player with a seeded hand: one finger now and then pushes the move pad a random way (or the keys do),
/// one swipes the look, and one taps whatever the screen offers — a shown control that takes a touch, a picture of
/// the older screens, or a bare spot — now and then a key (the pause key, the jump). Everything goes through the
/// input a real player has; it reads the screen only to find where to put a finger. An open difficulty list is
/// always answered with <see cref="Keep"/>, so that a soak stays on the difficulty it set out on however often its
/// taps land on the list; any other list with an entry of its own choosing.
/// </summary>
public sealed class RandomFingers
{
    public const int MoveFinger = 1, LookFinger = 2, TapFinger = 3;

    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] LookKeys = [Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Engine _engine;
    private readonly GameWatch _watch;
    private readonly Random _random;

    private double _moveUntil, _lookUntil, _nextTap, _nextKey;
    private Vector2 _moveCentre, _moveTo, _lookAt, _lookStep;
    private bool _tapDown;
    private readonly List<Key> _held = new();

    public RandomFingers(Engine engine, GameWatch watch, int seed, Difficulty keep)
    {
        _engine = engine;
        _watch = watch;
        _random = new Random(seed);
        Keep = keep;
    }

    /// <summary>The difficulty chosen whenever the difficulty list lies open.</summary>
    public Difficulty Keep { get; }

    public int Taps { get; private set; }

    /// <summary>Decides this frame's fingers and keys; call before each frame.</summary>
    public void Play()
    {
        double now = _engine.Time.RealTime;
        var input = _engine.Input;
        if (_tapDown)
        {
            input.ReleaseTouch(TapFinger);
            _tapDown = false;
        }
        foreach (var k in _held) input.SetKey(k, false);
        _held.Clear();

        if (OpenList() is { } list)
        {
            // The list takes the next touch anywhere; this hand always picks the difficulty it keeps, and any entry
            // of another list (the graphics level).
            bool difficulties = list.SceneObject.GetComponentInParent<dropDownOptions>() is { } d && d.dropdownOptions == list;
            int index = difficulties ? Array.IndexOf(GameSettings.DropDownOrder, Keep) : _random.Next(list.Options.Count);
            var r = _engine.Ui.DropdownItemRect(list, index);
            Tap(new Vector2(r.X + r.Width * 0.5f, _engine.Screen.Height - (r.Y + r.Height * 0.5f)), $"the list's entry {list.Options[index]}");
            return;
        }

        Move(now, input);
        Look(now, input);
        if (now >= _nextKey)
        {
            _nextKey = now + 1.0 + _random.NextDouble() * 6.0;
            PressKey(input);
        }
        if (now >= _nextTap)
        {
            _nextTap = now + 0.2 + _random.NextDouble() * 2.5;
            TapSomething();
        }
    }

    private void Move(double now, InputSystem input)
    {
        if (now < _moveUntil)
        {
            if (input.IsFingerDown(MoveFinger)) input.MoveTouch(MoveFinger, _moveTo);
            return;
        }
        input.ReleaseTouch(MoveFinger);
        _moveUntil = now + 0.3 + _random.NextDouble() * 5.0;
        // Rest a while now and then; otherwise a finger on a pad that is shown, or the keys.
        double roll = _random.NextDouble();
        if (roll < 0.2) return;
        var pads = _watch.MovePads();
        if (roll < 0.75 && pads.Count > 0)
        {
            var pad = pads[_random.Next(pads.Count)].gui;
            var r = pad.ScreenRect;
            _moveCentre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            // Mostly onwards, as a player walks, so that an hour reaches further than the bedroom.
            float angle = _random.NextDouble() < 0.6
                ? MathF.PI / 2f + (float)(_random.NextDouble() - 0.5) * MathF.PI / 2f
                : (float)(_random.NextDouble() * Math.Tau);
            _moveTo = _moveCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r.Width * (0.3f + (float)_random.NextDouble());
            // The pad is a screen picture placed from the bottom left, as touches are.
            input.PressTouch(MoveFinger, _moveCentre);
            return;
        }
        var key = MoveKeys[_random.Next(MoveKeys.Length)];
        input.SetKey(key, true);
        HoldKeyUntilNextMove(key);
    }

    private readonly List<(Key Key, double Until)> _keysDown = new();

    private void HoldKeyUntilNextMove(Key key) => _keysDown.Add((key, _moveUntil));

    private void Look(double now, InputSystem input)
    {
        for (int i = _keysDown.Count - 1; i >= 0; i--)
        {
            if (now < _keysDown[i].Until) continue;
            input.SetKey(_keysDown[i].Key, false);
            _keysDown.RemoveAt(i);
        }
        if (now < _lookUntil)
        {
            if (!input.IsFingerDown(LookFinger)) return;
            _lookAt += _lookStep;
            input.MoveTouch(LookFinger, _lookAt);
            return;
        }
        input.ReleaseTouch(LookFinger);
        _lookUntil = now + 0.2 + _random.NextDouble() * 2.0;
        double roll = _random.NextDouble();
        if (roll < 0.3) return;
        if (roll < 0.85)
        {
            // The right half of the screen turns the view.
            var w = _engine.Screen.Width;
            var h = _engine.Screen.Height;
            _lookAt = new Vector2(w * (0.55f + 0.4f * (float)_random.NextDouble()), h * (0.2f + 0.6f * (float)_random.NextDouble()));
            _lookStep = new Vector2((float)(_random.NextDouble() * 2 - 1) * 12f, (float)(_random.NextDouble() * 2 - 1) * 5f);
            input.PressTouch(LookFinger, _lookAt);
            return;
        }
        var key = LookKeys[_random.Next(LookKeys.Length)];
        input.SetKey(key, true);
        _keysDown.Add((key, _lookUntil));
    }

    private void PressKey(InputSystem input)
    {
        // Mostly the jump; the pause key now and then, which the option button's page answers.
        var key = _random.NextDouble() < 0.98 ? Key.Space : Key.Escape;
        input.SetKey(key, true);
        _held.Add(key);
    }

    private void TapSomething()
    {
        double roll = _random.NextDouble();
        if (roll < 0.75)
        {
            var controls = _watch.Pressable();
            if (controls.Count > 0)
            {
                var c = Pick(controls);
                if (_watch.TouchPoint(c) is { } p)
                {
                    Tap(p, $"'{c.SceneObject.Name}'");
                    return;
                }
            }
        }
        if (roll < 0.9)
        {
            var pictures = ShownPictures();
            if (pictures.Count > 0)
            {
                var t = pictures[_random.Next(pictures.Count)];
                var r = t.ScreenRect;
                Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), $"the picture '{t.SceneObject.Name}'");
                return;
            }
        }
        var spot = new Vector2((float)_random.NextDouble() * _engine.Screen.Width, (float)_random.NextDouble() * _engine.Screen.Height);
        Tap(spot, "a bare spot");
    }

    /// <summary>
    /// How much more seldom this hand presses a control than any other: the pause and the way out of a game are
    /// pressed now and then, not at every other tap, or an hour would be spent between the menu and the opening;
    /// the crouch too, or it would be spent creeping.
    /// </summary>
    private static readonly Dictionary<string, double> Seldom = new()
    {
        [HouseControls.OptionButton] = 0.005,
        [HousePause.BackButton] = 0.05,
        // Crouched, the player creeps at a fifth of the pace: a hand at it every few seconds would crawl for the hour.
        [HouseControls.CrouchButton] = 0.3,
    };

    private Selectable Pick(List<Selectable> controls)
    {
        double total = 0;
        foreach (var c in controls) total += Seldom.GetValueOrDefault(c.SceneObject.Name, 1.0);
        double roll = _random.NextDouble() * total;
        foreach (var c in controls)
        {
            roll -= Seldom.GetValueOrDefault(c.SceneObject.Name, 1.0);
            if (roll <= 0) return c;
        }
        return controls[^1];
    }

    private void Tap(Vector2 at, string what)
    {
        _engine.Input.PressTouch(TapFinger, at);
        _tapDown = true;
        Taps++;
        _lastTaps.Enqueue($"{RunLog.Stamp(_engine.Time.GameTime)} {what}");
        if (_lastTaps.Count > 12) _lastTaps.Dequeue();
    }

    private readonly Queue<string> _lastTaps = new();

    /// <summary>The last taps and what they were aimed at, for a failure's message.</summary>
    public string LastTaps => "the last taps: " + string.Join("; ", _lastTaps);

    private Dropdown? OpenList()
    {
        foreach (var c in _watch.Controls)
        {
            if (c is Dropdown { IsOpen: true } d) return d;
        }
        return null;
    }

    private List<ScreenTexture> ShownPictures()
    {
        var found = new List<ScreenTexture>();
        foreach (var o in _engine.AllObjects)
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<ScreenTexture>() is not { IsActiveAndEnabled: true } t) continue;
            // A picture under the canvas's controls is a tap on them; those have their own odds.
            var r = t.ScreenRect;
            if (_engine.Ui.HitTest(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f)) is null) found.Add(t);
        }
        return found;
    }
}
