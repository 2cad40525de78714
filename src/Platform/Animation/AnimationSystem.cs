namespace FiveDays.Platform.Animation;

/// <summary>Advances the clip and state players in game time (phase 5 of the frame).</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<ClipSet> _running = new();

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Listen(ClipSet set)
    {
        if (set.Listed) return;
        set.Listed = true;
        _running.Add(set);
    }

    internal void Advance(float deltaTime)
    {
        // Sets started by an event during this pass wait for the next frame; sets that ended are dropped.
        int count = _running.Count;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var set = _running[i];
            bool running = i >= count || set.Advance(deltaTime);
            if (running) _running[kept++] = set;
            else set.Listed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    internal void OnSceneUnloaded()
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Current is null)
            {
                _running[i].Listed = false;
                _running.RemoveAt(i);
            }
        }
    }
}
