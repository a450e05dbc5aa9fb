using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace CasualQuiz.Platform;

/// <summary>
/// One running collider in the physics world: its body (static without a <see cref="Rigidbody"/>, kinematic
/// or dynamic with one) and its single fixture. It remembers the pose it last wrote to the transform, so a
/// transform moved by game code or a tween is carried into the body before the next step.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly Collider Collider;
    public Rigidbody? Rigidbody;
    public Body? Body;
    public Fixture? Fixture;
    public float Radius;
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation;
    /// <summary>Turns about x and y, kept as set while the body turns about z.</summary>
    public float EulerX, EulerY;

    public PhysicsBody(Collider collider) => Collider = collider;

    public bool IsDynamic => Body is not null && Body.BodyType == BodyType.Dynamic;

    /// <summary>Creates the body in <paramref name="world"/> at the transform's pose.</summary>
    public void Create(AWorld world, float friction, float restitution)
    {
        var t = Collider.transform;
        Rigidbody = Collider.GetComponent<Rigidbody>();
        var p = t.position;
        var body = world.CreateBody(new AVector2(p.x, p.y), AngleOf(t.rotation), TypeOf(Rigidbody));
        Shape shape = Collider switch
        {
            SphereCollider s => new CircleShape(Radius = MathF.Max(0.001f, s.WorldRadius), 1f),
            BoxCollider b => Box(b),
            _ => new CircleShape(Radius = 0.5f, 1f),
        };
        var fixture = body.CreateFixture(shape);
        fixture.Friction = friction;
        fixture.Restitution = restitution;
        fixture.Tag = this;
        body.Tag = this;
        Body = body;
        Fixture = fixture;
        ApplySettings();
        RememberPose();
    }

    private static PolygonShape Box(BoxCollider b)
    {
        var s = b.transform.lossyScale;
        float hx = MathF.Max(0.001f, MathF.Abs(b.size.x * s.x) / 2f);
        float hy = MathF.Max(0.001f, MathF.Abs(b.size.y * s.y) / 2f);
        var c = new AVector2(b.center.x * s.x, b.center.y * s.y);
        return new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(hx, hy, c, 0f), 1f);
    }

    /// <summary>Carries the rigid body's switches, the collider's size and any outside move into the body.</summary>
    public void SyncIn()
    {
        var body = Body!;
        if (Rigidbody is not null && Rigidbody.IsDestroyed) Rigidbody = null;
        var type = TypeOf(Rigidbody);
        if (body.BodyType != type)
        {
            body.BodyType = type;
            body.Awake = true;
        }
        ApplySettings();
        if (Collider is SphereCollider sphere) SyncRadius(sphere.WorldRadius);
        var t = Collider.transform;
        var p = t.position;
        var r = t.rotation;
        if (p.x != WrittenPosition.x || p.y != WrittenPosition.y || !Same(r, WrittenRotation))
        {
            body.SetTransform(new AVector2(p.x, p.y), AngleOf(r));
            body.Awake = true;
            RememberPose();
        }
        if (Rigidbody is { } rb && rb.TakeVelocityChange(out var v, out var w))
        {
            body.LinearVelocity = new AVector2(v.x, v.y);
            body.AngularVelocity = w.z * Mathf.Deg2Rad;
            body.Awake = true;
        }
    }

    /// <summary>Writes a moving dynamic body's pose and velocities back to the transform and the rigid body.</summary>
    public void SyncOut()
    {
        var body = Body!;
        if (body.BodyType != BodyType.Dynamic || !body.Awake) return;
        var rb = Rigidbody!;
        var c = rb.constraints;
        var pos = body.Position;
        var vel = body.LinearVelocity;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) { pos.X = WrittenPosition.x; vel.X = 0f; }
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) { pos.Y = WrittenPosition.y; vel.Y = 0f; }
        if ((c & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0)
        {
            body.SetTransformIgnoreContacts(ref pos, body.Rotation);
            body.LinearVelocity = vel;
        }
        var t = Collider.transform;
        var z = t.position.z;
        t.position = new Vector3(pos.X, pos.Y, z);
        t.rotation = Quaternion.Euler(EulerX, EulerY, body.Rotation * Mathf.Rad2Deg);
        rb.SetFromSimulation(new Vector3(vel.X, vel.Y, 0f), new Vector3(0f, 0f, body.AngularVelocity * Mathf.Rad2Deg));
        RememberPose();
    }

    /// <summary>Wakes what rests on the body, then takes it out of the world.</summary>
    public void Destroy(AWorld world)
    {
        var body = Body;
        if (body is null) return;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next) edge.Other.Awake = true;
        world.Remove(body);
        Body = null;
        Fixture = null;
    }

    private void SyncRadius(float radius)
    {
        radius = MathF.Max(0.001f, radius);
        if (radius == Radius) return;
        Radius = radius;
        Fixture!.Shape.Radius = radius;
        ApplyMass();
        Body!.Awake = true;
    }

    private void ApplySettings()
    {
        var body = Body!;
        var rb = Rigidbody;
        if (rb is null) return;
        body.IgnoreGravity = !rb.useGravity;
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        body.FixedRotation = (rb.constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        if (body.Mass != rb.mass && body.BodyType == BodyType.Dynamic) ApplyMass();
    }

    /// <summary>The body weighs what its rigid body says, whatever its size.</summary>
    private void ApplyMass()
    {
        var body = Body!;
        if (Rigidbody is null || body.BodyType != BodyType.Dynamic) return;
        float area = Fixture!.Shape is CircleShape ? MathF.PI * Radius * Radius : 1f;
        Fixture.Shape.Density = Rigidbody.mass / MathF.Max(1e-6f, area);
        body.ResetMassData();
    }

    private void RememberPose()
    {
        var t = Collider.transform;
        WrittenPosition = t.position;
        WrittenRotation = t.rotation;
        var e = WrittenRotation.eulerAngles;
        EulerX = e.x;
        EulerY = e.y;
    }

    private static BodyType TypeOf(Rigidbody? rb) => rb is null ? BodyType.Static : rb.isKinematic ? BodyType.Kinematic : BodyType.Dynamic;

    /// <summary>The turn about z, in radians.</summary>
    private static float AngleOf(Quaternion q) => q.eulerAngles.z * Mathf.Deg2Rad;

    private static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
}
