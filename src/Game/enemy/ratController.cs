using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A rat of the nightmare cellar. It stands, takes a random point near it, waits, runs there and stands again: a rat
/// that comes to rest takes its next point on the following frame. Only a standing rat carries its solid box, so a
/// running one slips past the player's feet.
/// </summary>
public partial class ratController : Component
{
    public const string Idle = "Idle", Run = "Run";
    public const float RunSpeed = 4.5f;
    /// <summary>Set by a shot, a bite or a touch to end a wait at once.</summary>
    public const float EndWait = 100f;
    /// <summary>Set when it comes to rest, above any running time, so it takes a point at once.</summary>
    public const float RestTimer = 50f;

    public float wanderRadius, wanderTimer, waitingTimer;
    public StatePlayer ratAnim;
    public NavAgent agent;
    public float timer;
    /// <summary>Seconds paused; the rat runs on at its wait.</summary>
    public float Waittimer;
    public bool wait, ratS, ratR;
    public AudioClip? ratNoise;
    public BoxCollider boxCol;

    public override void OnEnable()
    {
        agent = GetComponent<NavAgent>()!;
        timer = wanderTimer;
    }

    public override void Start()
    {
        ratAnim?.Play(Idle);
        if (agent is not null) agent.Speed = RunSpeed;
        wanderTimer = DrawWanderTimer();
        if (ratAnim is not null && ratAnim.SceneObject.GetComponent<StatePlayer>() is { } states) ratAnim = states;
        ratS = ratR = false;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (!wait) timer += dt;
        if (wait)
        {
            Waittimer += dt;
            if (agent is not null) agent.Speed = 0f;
            if (Waittimer >= waitingTimer)
            {
                wait = false;
                Waittimer = 0f;
                if (agent is not null) agent.Speed = RunSpeed;
            }
        }
        if (timer >= wanderTimer)
        {
            // Where no surface lies near the drawn point the rat keeps its old destination.
            if (agent is not null && RandomNavSphere(Engine, Transform.Position, wanderRadius, NavAreas.AllAreas, out var point)) agent.Destination = point;
            timer = 0f;
            wait = true;
            wanderTimer = DrawWanderTimer();
        }
        bool moving = agent is not null && agent.Velocity != Vector3.Zero;
        if (moving && !ratR)
        {
            ratS = false;
            ratR = true;
            ratRunning();
        }
        else if (!moving && !ratS)
        {
            ratS = true;
            ratR = false;
            ratStopped();
        }
    }

    public virtual void ratStopped()
    {
        if (agent is not null) agent.Speed = 0f;
        ratAnim?.Play(Idle);
        timer = RestTimer;
        if (boxCol is not null) boxCol.Enabled = true;
    }

    public virtual void ratRunning()
    {
        if (agent is not null) agent.Speed = RunSpeed;
        ratAnim?.Play(Run);
        if (boxCol is not null) boxCol.Enabled = false;
    }

    /// <summary>Its squeak; the scene may call it.</summary>
    public virtual void getShoot() => GetComponent<AudioSource>()?.PlayOneShot(ratNoise);

    /// <summary>A whole number of seconds from 10 to 29.</summary>
    private float DrawWanderTimer() => Random.RangeInclusive(10, 29);

    /// <summary>
    /// A point of the surface near a random point of the sphere of radius <paramref name="dist"/> about
    /// <paramref name="origin"/>, over the areas of <paramref name="layermask"/>; false when none lies within reach.
    /// </summary>
    public static bool RandomNavSphere(Engine engine, Vector3 origin, float dist, int layermask, out Vector3 point)
    {
        var drawn = engine.Random.InsideUnitSphere() * dist + origin;
        return engine.Navigation.SamplePosition(drawn, dist, layermask, out point);
    }
}
