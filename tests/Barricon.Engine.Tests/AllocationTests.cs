using System.Numerics;

namespace Barricon.Engine.Tests;

// Steady play must not feed the garbage collector: a frame of a busy scene allocates nothing.
public class AllocationTests
{
    // Wanders inside a box, bumps into the others, ticks on a timer and runs a waiting routine,
    // the way foes, shots and pickups do.
    sealed class Wanderer : Behaviour, IUpdate
    {
        static readonly WaitForSeconds Pulse = new(0.25f);
        Action tick = null!;
        CircleCollider shape = null!;
        Vector2 velocity;
        int ticks;
        public int enters, pulses;

        protected internal override void Awake()
        {
            tick = Tick;
            shape = GetComponent<CircleCollider>()!;
        }

        protected internal override void Start()
        {
            velocity = new Vector2(Random.Range(-2f, 2f), Random.Range(-2f, 2f));
            InvokeRepeating(tick, Random.Range(0f, 0.5f), 0.1f);
            StartCoroutine(Pulsing());
        }

        public void Update()
        {
            velocity += new Vector2(Random.Range(-0.2f, 0.2f), Random.Range(-0.2f, 0.2f));
            velocity = Vector2.Clamp(velocity, new Vector2(-3), new Vector2(3));
            var p = transform.position + new Vector3(velocity * Time.deltaTime, 0);
            if (MathF.Abs(p.X) > 10f) { velocity.X = -velocity.X; p.X = Math.Clamp(p.X, -10f, 10f); }
            if (MathF.Abs(p.Y) > 14f) { velocity.Y = -velocity.Y; p.Y = Math.Clamp(p.Y, -14f, 14f); }
            transform.position = p;
        }

        void Tick()
        {
            ticks++;
            shape.radius = 0.3f + 0.05f * (ticks % 4);
            if (ticks % 7 == 0) shape.enabled = !shape.enabled;
        }

        IEnumerator<object?> Pulsing()
        {
            while (true)
            {
                yield return Pulse;
                pulses++;
            }
        }

        protected internal override void OnTriggerEnter(Collider other) => enters++;
    }

    [Fact]
    public void BusySceneOfThreeHundredObjects_AllocatesNothingPerFrame()
    {
        var scene = new Scene(seed: 2024);
        var all = new List<Wanderer>();
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("w" + i) { layer = i % 3 };
            go.transform.localPosition = new Vector3(i % 20 - 10, i / 20 * 2 - 14, 0);
            go.AddComponent<CircleCollider>().radius = 0.4f;
            all.Add(go.AddComponent<Wanderer>());
            scene.Add(go);
        }
        scene.layers.SetMeet(1, 2, false);
        // Two seconds of warm-up: pools, tables and the JIT settle.
        SceneRunner.Run(scene, 120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) scene.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The scene really was busy: contacts came and went, timers and routines ran.
        Assert.Equal(300, scene.RunningRoutines);
        Assert.Equal(300, scene.PendingTimedCalls);
        Assert.True(all.Sum(w => w.pulses) >= 300 * (720 / 15 - 1));
        Assert.True(all.Sum(w => w.enters) > 1000);
    }
}
