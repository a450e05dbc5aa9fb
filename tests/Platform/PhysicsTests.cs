/*
 * Drops balls into a simple box and checks where they come to rest, what contacts they report and
 * how changes made by game code reach the simulation. Scenes are made by Box, Block and Ball
 * inside a host build, then run for some seconds of simulated time. Resting places are checked as
 * ranges because contacts settle with a small error, while bodies that must not move are compared
 * exactly. Pile makes hosts of its own, since it needs a chosen seed for each run.
 */
namespace CasualQuiz.Tests.Platform;

public class PhysicsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// Holds plain names and speeds in the order of arrival, so the first entry is the first
        /// impact and later bounces come after it.
        /// </summary>
        public readonly List<(string other, float speed)> contacts = new();
        public override void OnCollisionEnter(Collision collision) => contacts.Add((collision.gameObject.name, collision.relativeVelocity.magnitude));
    }

    /// <summary>A floor whose top is at y 0 and two walls 3 apart inside.</summary>
    private static void Box()
    {
        // The floor's centre lies half its height below zero, which puts its top at 0. The walls
        // are centred at -2 and 2 with a width of 1, so their inner faces are at -1.5 and 1.5.
        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 1f));
        Block("Left", new Vector3(-2f, 5f, 0f), new Vector3(1f, 12f, 1f));
        Block("Right", new Vector3(2f, 5f, 0f), new Vector3(1f, 12f, 1f));
    }

    private static GameObject Block(string name, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// The z argument wins over the z of the position, which is not used. The constraints keep the
    /// ball in its plane and let it spin about z only.
    /// </summary>
    private static GameObject Ball(string name, Vector3 position, float radius = 0.5f, float z = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.x, position.y, z);
        go.AddComponent<SphereCollider>().radius = radius;
        go.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        return go;
    }

    [Fact]
    public void BallsFallUnderGravityAndRestOnTheFloorAndOnEachOther()
    {
        GameObject low = null!, high = null!;
        _host.Build(() =>
        {
            Box();
            // At z 1.5 with a radius of 0.5 the balls lie outside the floor's depth of -0.5 to
            // 0.5, and still have to rest on it. Contacts must therefore depend on x and y alone.
            low = Ball("Low", new Vector3(0f, 2f, 0f), z: 1.5f);
            // The slight offset lets the upper ball roll off the lower one. The check below
            // accepts both outcomes: on the floor near 0.5 or on top near 1.5.
            high = Ball("High", new Vector3(0.01f, 4f, 0f), z: 1.5f);
        });
        _host.RunSeconds(0.3f);
        // Free fall covers about 0.44 in 0.3 seconds, so a drop of 0.3 leaves some margin.
        Assert.True(low.transform.position.y < 2f - 0.3f, "falls");
        _host.RunSeconds(6f);
        Assert.InRange(low.transform.position.y, 0.45f, 0.55f);
        Assert.InRange(high.transform.position.y, 0.45f, 1.6f);
        // Two radii of 0.5 should keep the centres 1 apart; 0.03 of overlap is tolerated.
        Assert.True(Vector3.Distance(low.transform.position, high.transform.position) > 0.97f, "the balls do not sink into each other");
        Assert.Equal(1.5f, low.transform.position.z);
        Assert.InRange(Mathf.Abs(high.transform.position.x), 0f, 1.5f);
    }

    [Fact]
    public void TheFastestFallOfALevelStopsOnTheFloorInsteadOfPassingThrough()
    {
        GameObject ball = null!;
        _host.Build(() =>
        {
            Box();
            ball = Ball("Fast", new Vector3(0f, 3f, 0f), radius: 0.3f);
            // After 2.7 of fall the speed at the floor is about sqrt(20² + 2 × 9.81 × 2.7) ≈ 21,
            // much more than a plain drop would give.
            ball.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, -20f, 0f);
        });
        _host.RunSeconds(2f);
        Assert.InRange(ball.transform.position.y, 0.25f, 0.35f);
    }

    [Fact]
    public void AContactReachesBothObjectsWithTheRelativeSpeedOfTheImpact()
    {
        ContactLog ball = null!, floor = null!;
        _host.Build(() =>
        {
            floor = Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 1f)).AddComponent<ContactLog>();
            ball = Ball("Ball", new Vector3(0f, 5.5f, 0f)).AddComponent<ContactLog>();
        });
        _host.RunSeconds(2f);
        // A fall of 5 gives sqrt(2 g h) ≈ 9.9 at the impact.
        var hit = Assert.Single(ball.contacts.Where(c => c.other == "Floor").Take(1));
        Assert.InRange(hit.speed, 9f, 10.5f);
        Assert.Equal("Ball", floor.contacts[0].other);
        // Both sides must report the same impact, so the speeds have to agree to three decimals.
        Assert.Equal(hit.speed, floor.contacts[0].speed, 3);
    }

    [Fact]
    public void KinematicBodiesStayPutAndADisabledColliderLeavesTheWorld()
    {
        GameObject held = null!, ghost = null!;
        _host.Build(() =>
        {
            Box();
            held = Ball("Held", new Vector3(0f, 3f, 0f));
            held.GetComponent<Rigidbody>()!.isKinematic = true;
            ghost = Ball("Ghost", new Vector3(-1f, 2f, 0f));
        });
        _host.RunSeconds(0.3f);
        // Without its collider the ball must leave the simulation altogether, gravity included, so
        // its height is noted here and compared exactly a second later.
        ghost.GetComponent<SphereCollider>()!.enabled = false;
        float y = ghost.transform.position.y;
        _host.RunSeconds(1f);
        Assert.Equal(3f, held.transform.position.y);
        Assert.Equal(y, ghost.transform.position.y);

        held.GetComponent<Rigidbody>()!.isKinematic = false;
        _host.RunSeconds(2f);
        Assert.InRange(held.transform.position.y, 0.45f, 0.55f);
    }

    [Fact]
    public void ARadiusChangedWhileTheBodyLivesReshapesIt()
    {
        GameObject ball = null!;
        _host.Build(() =>
        {
            Box();
            ball = Ball("Ball", new Vector3(0f, 1f, 0f), radius: 0.4f);
        });
        _host.RunSeconds(2f);
        Assert.InRange(ball.transform.position.y, 0.37f, 0.43f);
        // The larger ball now overlaps the floor and has to be pushed up until its centre is one
        // radius high, 0.9.
        ball.GetComponent<SphereCollider>()!.radius = 0.9f;
        _host.RunSeconds(1f);
        Assert.InRange(ball.transform.position.y, 0.86f, 0.94f);
        // The scale counts too, by its largest axis (z of 1 here).
        ball.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        _host.RunSeconds(1f);
        // The radius of 0.9 scaled by 1.5 gives 1.35. The ball is then 2.7 wide and still fits
        // between walls 3 apart.
        Assert.InRange(ball.transform.position.y, 1.3f, 1.41f);
    }

    [Fact]
    public void AMoveOrTurnByGameCodeCarriesIntoTheBody()
    {
        GameObject ball = null!;
        _host.Build(() =>
        {
            Box();
            ball = Ball("Ball", new Vector3(0f, 0.5f, 0f));
            // Freezing the last rotation axis keeps contact with the floor from turning the ball,
            // so the 30 degrees set below can be checked again after the fall.
            ball.GetComponent<Rigidbody>()!.constraints |= RigidbodyConstraints.FreezeRotationZ;
        });
        _host.RunSeconds(0.5f);
        ball.transform.position = new Vector3(1f, 6f, 0f);
        ball.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        _host.Step();
        // One frame is enough to tell: a body that had kept its own position would have put the
        // ball back near 0.5.
        Assert.True(ball.transform.position.y > 5.5f);
        Assert.Equal(1f, ball.transform.position.x, 3);
        Assert.Equal(30f, ball.transform.eulerAngles.z, 2);
        _host.RunSeconds(3f);
        Assert.InRange(ball.transform.position.y, 0.45f, 0.55f);
        Assert.Equal(30f, ball.transform.eulerAngles.z, 2);
    }

    private static float[] Pile(int seed)
    {
        // The seed goes in when the host is made, before Build draws the random x positions. The
        // host is disposed only after the returned array has been filled.
        using var host = new HeadlessHost(seed);
        var balls = new List<GameObject>();
        host.Build(() =>
        {
            Box();
            // The balls start 1.1 apart in height with a diameter of 0.6, so none overlap, and x
            // within 1 of the middle keeps them clear of the walls.
            for (int i = 0; i < 20; i++) balls.Add(Ball("B" + i, new Vector3(CasualQuiz.Platform.Random.Range(-1f, 1f), 2f + i * 1.1f, 0f), 0.3f));
        });
        host.RunSeconds(4f);
        return balls.SelectMany(b => new[] { b.transform.position.x, b.transform.position.y }).ToArray();
    }

    [Fact]
    public void TheSameSeedGivesTheSamePile()
    {
        // Floats are compared exactly, so any dependence on timing or on state left by the earlier
        // run would show.
        Assert.Equal(Pile(7), Pile(7));
        Assert.NotEqual(Pile(7), Pile(8));
    }
}
