/*
 * Checks how screen taps and rays reach objects in the world, and how renderers share materials.
 * MainCamera sets up the camera on which the pixel sums below rest, and MouseLog records the mouse
 * callbacks its object receives. In the tap test a tap goes to the UI first, then to the nearest
 * collider under the point. The other tests call the camera, physics and renderers directly.
 */
namespace CasualQuiz.Tests.Platform;

public class WorldPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class MouseLog : Behaviour
    {
        public readonly List<string> events = new();
        public override void OnMouseDown() => events.Add("down " + name);
        public override void OnMouseUp() => events.Add("up " + name);
    }

    /// <summary>
    /// Size 5 is half the visible height, so 1920 pixels cover 10 units, 192 pixels each.
    /// Camera.main finds the camera by its tag, and z = -10 puts the plane z = 0 at depth 10.
    /// </summary>
    private static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5;
        return cam;
    }

    [Fact]
    public void ATapOnACollidersObjectCallsOnMouseDownAndUpUnlessTheUiTakesIt()
    {
        MouseLog sphere = null!, box = null!;
        Button cover = null!;
        Camera cam = null!;
        _host.Build(() =>
        {
            cam = MainCamera();
            var s = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            s.name = "Sphere";
            s.transform.position = new Vector3(2, 1, 0);
            sphere = s.AddComponent<MouseLog>();
            var b = GameObject.CreatePrimitive(PrimitiveType.Cube);
            b.name = "Box";
            b.transform.position = new Vector3(-1, -3, 0);
            b.transform.localScale = new Vector3(2, 1, 1);
            box = b.AddComponent<MouseLog>();
            // A nearer sphere in front of the box's right half takes taps there.
            var front = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            front.name = "Front";
            // Covers x from -0.55 to -0.05, nearer to the camera than the box, which spans -2 to
            // 0; a tap at x = -1.8 meets the box and one at -0.3 this sphere.
            front.transform.position = new Vector3(-0.3f, -3, -2);
            front.transform.localScale = Vector3.one * 0.5f;
            // The strip is 200 high around screen y 960 + 800 = 1760, so it spans 1660 to 1860
            // across the full width.
            cover = Ui.Button(Ui.Canvas().transform, "Cover", new Vector2(0, 800), new Vector2(1080, 200));
        });
        _host.Step();
        Assert.Same(cam, Camera.main);

        _host.Tap(sphere.gameObject);
        Assert.Equal(new[] { "down Sphere", "up Sphere" }, sphere.events);
        var left = cam.WorldToScreenPoint(new Vector3(-1.8f, -3, 0));
        _host.TapScreen(left);
        var right = cam.WorldToScreenPoint(new Vector3(-0.3f, -3, 0));
        _host.TapScreen(right);
        Assert.Equal(new[] { "down Box", "up Box" }, box.events);

        // The sphere under the UI strip at the top: the button takes the tap.
        sphere.transform.position = cam.ScreenToWorldPoint(new Vector3(540, 960 + 800, 10));
        _host.Tap(sphere.gameObject);
        // Still the pair from the first tap; once the button is inactive, the same tap adds
        // another pair.
        Assert.Equal(2, sphere.events.Count);
        cover.gameObject.SetActive(false);
        _host.Tap(sphere.gameObject);
        Assert.Equal(4, sphere.events.Count);
    }

    [Fact]
    public void CameraMapsScreenAndWorldAndRaysHitCollidersInOrder()
    {
        var cam = MainCamera();
        _host.Step();
        var centre = cam.WorldToScreenPoint(Vector3.zero);
        Assert.Equal(new Vector3(540, 960, 10), centre);
        var top = cam.ScreenToWorldPoint(new Vector3(540, 1920, 10));
        Assert.Equal(5f, top.y, 3);
        // Half the visible width is half the height times the aspect ratio: 5 * 0.5625 = 2.8125.
        Assert.Equal(5f * 1080 / 1920, cam.ScreenToWorldPoint(new Vector3(1080, 960, 10)).x, 3);

        var a = GameObject.CreatePrimitive(PrimitiveType.Cube);
        a.transform.position = new Vector3(0, 0, 5);
        var b = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        b.transform.position = new Vector3(0, 0, 2);
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(new Vector3(540, 960, 0)), out var hit, 100f));
        Assert.Same(b, hit.collider.gameObject);
        // The sphere's radius is 0.5, so its near side is at 2 - 0.5 = 1.5; with it inactive, the
        // ray goes on to the cube's face at 5 - 0.5 = 4.5.
        Assert.Equal(1.5f, hit.point.z, 3);
        b.SetActive(false);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, -10), Vector3.forward), out hit));
        Assert.Same(a, hit.gameObject);
        Assert.Equal(4.5f, hit.point.z, 3);
        Assert.False(Physics.Raycast(new Ray(new Vector3(3, 0, -10), Vector3.forward), out _));
    }

    [Fact]
    public void MaterialCopiesOnFirstAccessSharedMaterialDoesNot()
    {
        var shared = new Material(Shader.Find("Standard")) { color = Color.red };
        var one = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var two = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        one.sharedMaterial = shared;
        two.sharedMaterial = shared;
        // The first read of material gives this renderer its own copy, which sharedMaterial then
        // returns too, so the original stays red. The other renderer's material is not read, so
        // its sharedMaterial is still the original and turning it green changes shared.
        one.material.color = Color.blue;
        Assert.Equal(Color.red, shared.color);
        Assert.Equal(Color.blue, one.sharedMaterial!.color);
        Assert.Same(one.material, one.material);
        two.sharedMaterial.color = Color.green;
        Assert.Equal(Color.green, shared.color);
    }
}
