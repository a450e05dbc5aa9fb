using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace CasualQuiz.Platform;

/// <summary>
/// Rigid-body physics in the x–y plane. Every running collider is a body: static without a
/// <see cref="Rigidbody"/>, kinematic or dynamic with one. Each fixed step carries outside changes
/// (moves, turns, radius, switches, velocities) into the bodies, steps the world, and writes the dynamic
/// bodies' poses back; contacts that began during the steps reach <see cref="Behaviour.OnCollisionEnter"/>
/// of both objects afterwards. Single-threaded and allocation-free in steady state, so a run replays exactly.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    /// <summary>Low, so that balls roll off each other into gaps instead of wedging into arches.</summary>
    public const float DefaultFriction = 0.1f;
    public const float DefaultRestitution = 0.1f;

    private readonly AWorld _world;
    private readonly List<PhysicsBody> _bodies = new(128);
    private readonly Dictionary<Collider, PhysicsBody> _byCollider = new(128, ReferenceEqualityComparer.Instance);
    private readonly List<ContactRecord> _begun = new(64);
    private readonly List<ContactRecord> _dispatching = new(64);

    private readonly record struct ContactRecord(PhysicsBody A, PhysicsBody B, Vector3 RelativeVelocity, Vector3 Point);

    public PhysicsSystem()
    {
        _world = new AWorld(new AVector2(0f, -9.81f));
        var contacts = _world.ContactManager;
        // One thread, always: the same inputs give the same pile.
        contacts.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        contacts.PositionConstraintsMultithreadThreshold = int.MaxValue;
        contacts.CollideMultithreadThreshold = int.MaxValue;
        contacts.BeginContact = OnBeginContact;
        // No swept (time-of-impact) tests: the fastest fall here moves a ball about 0.4 units a step, less
        // than the smallest ball's radius plus half a wall, so nothing tunnels; and those tests are the
        // only part of a step that allocates.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    /// <summary>The physics of the current world, installed on first use.</summary>
    internal static PhysicsSystem Current => SystemSlot<PhysicsSystem>.Current;

    public Vector3 Gravity
    {
        get => new(_world.Gravity.X, _world.Gravity.Y, 0f);
        set
        {
            _world.Gravity = new AVector2(value.x, value.y);
            // Resting bodies feel the new pull at once.
            for (int i = 0; i < _bodies.Count; i++)
                if (_bodies[i].Body is { } body && body.BodyType == BodyType.Dynamic) body.Awake = true;
        }
    }

    /// <summary>Bodies in the world (running colliders).</summary>
    public int BodyCount => _bodies.Count;

    internal void Add(Collider collider)
    {
        if (_byCollider.ContainsKey(collider)) return;
        var entry = new PhysicsBody(collider);
        _byCollider[collider] = entry;
        _bodies.Add(entry);
    }

    internal void Remove(Collider collider)
    {
        if (!_byCollider.Remove(collider, out var entry)) return;
        _bodies.Remove(entry);
        entry.Destroy(_world);
    }

    /// <summary>The body of a running collider, created if the next step has not made it yet.</summary>
    internal PhysicsBody? BodyOf(Collider collider)
    {
        if (!_byCollider.TryGetValue(collider, out var entry)) return null;
        if (entry.Body is null) entry.Create(_world, DefaultFriction, DefaultRestitution);
        return entry;
    }

    public override void OnFixedStep(float dt)
    {
        if (_bodies.Count == 0) return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Body is null) b.Create(_world, DefaultFriction, DefaultRestitution);
            else b.SyncIn();
        }
        _world.Step(dt);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncOut();
    }

    public override void OnContacts()
    {
        if (_begun.Count == 0) return;
        // Handlers may create or destroy bodies, which records or drops contacts: work on a copy.
        _dispatching.Clear();
        _dispatching.AddRange(_begun);
        _begun.Clear();
        for (int i = 0; i < _dispatching.Count; i++)
        {
            var c = _dispatching[i];
            Deliver(c.A, c.B, c.RelativeVelocity, c.Point);
            Deliver(c.B, c.A, -c.RelativeVelocity, c.Point);
        }
        _dispatching.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not PhysicsBody a || contact.FixtureB.Tag is not PhysicsBody b) return true;
        var va = contact.FixtureA.Body.LinearVelocity;
        var vb = contact.FixtureB.Body.LinearVelocity;
        contact.GetWorldManifold(out _, out var points);
        var p = contact.Manifold.PointCount > 0 ? points[0] : contact.FixtureA.Body.Position;
        _begun.Add(new ContactRecord(a, b, new Vector3(va.X - vb.X, va.Y - vb.Y, 0f), new Vector3(p.X, p.Y, a.Collider.transform.position.z)));
        return true;
    }

    private static void Deliver(PhysicsBody self, PhysicsBody other, Vector3 relativeVelocity, Vector3 point)
    {
        var me = self.Collider;
        var them = other.Collider;
        if (me.IsDestroyed || them.IsDestroyed || !me.isActiveAndEnabled) return;
        var go = me.gameObject;
        var components = go.AllComponents;
        Collision collision = default;
        bool made = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || !behaviour.isActiveAndEnabled) continue;
            if (!BehaviourHooks.For(behaviour.GetType()).OnCollisionEnter) continue;
            if (!made) { collision = new Collision(them.gameObject, relativeVelocity, point); made = true; }
            try { behaviour.OnCollisionEnter(collision); }
            catch (Exception e) { Safe.Report(e, behaviour); }
        }
    }

}
