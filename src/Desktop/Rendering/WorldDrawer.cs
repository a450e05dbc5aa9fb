using NVec = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws what each camera sees, lowest depth first, inside the camera's part of the letterboxed screen:
/// its background colour, then sprites, text meshes and primitive meshes from the farthest to the nearest
/// (sorting order first). Meshes are shaded by one fixed light so their faces read as solid.
/// </summary>
internal sealed class WorldDrawer
{
    private static readonly Vector3 Light = new Vector3(-0.35f, 0.8f, -0.5f).normalized;
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly ClipStack _clip;
    private readonly List<(Component Item, int Order, float Depth)> _items = new();
    private readonly NVec[] _quad = new NVec[4];
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<TextMesh> _textMeshes = new();
    private static readonly Comparison<(Component Item, int Order, float Depth)> FarthestFirst =
        (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Depth.CompareTo(a.Depth);

    public WorldDrawer(TextureCache textures, TextDrawer text, ClipStack clip)
    {
        _textures = textures;
        _text = text;
        _clip = clip;
    }

    /// <summary>Height of the surface drawn on, in pixels (the window, or an off-screen target).</summary>
    private float _surfaceHeight;

    public void Draw()
    {
        Camera.CollectRunning(_cameras);
        foreach (var camera in _cameras)
        {
            if (camera.targetTexture is not null) continue;
            _clip.Push(camera.pixelRect);
            DrawCamera(camera, Screen.height);
            _clip.Pop();
        }
    }

    /// <summary>The camera's background and everything it sees, on a surface <paramref name="surfaceHeight"/> pixels tall.</summary>
    public void DrawCamera(Camera camera, float surfaceHeight)
    {
        _surfaceHeight = surfaceHeight;
        var pr = camera.pixelRect;
        if (camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            var bg = Primitives.ToRaylib(new Color(camera.backgroundColor.r, camera.backgroundColor.g, camera.backgroundColor.b, 1f));
            if (_clip.Depth > 0)
            {
                // On screen the camera's area is the scissor rectangle: a clear inside it costs far less than a quad.
                Primitives.Flush();
                Raylib_cs.Raylib.ClearBackground(bg);
            }
            else Primitives.Quad(0, Affine2D.FromWorld(Matrix4x4.identity, surfaceHeight), pr.xMin, pr.yMin, pr.xMax, pr.yMax, 0, 0, 1, 1, bg);
        }
        DrawSeenBy(camera);
    }

    /// <summary>The drawables the camera sees, in drawing order (lower sorting order, then farther, first).</summary>
    private void DrawSeenBy(Camera camera)
    {
        _items.Clear();
        var eye = camera.transform;
        World.Current.CollectObjectsOfType(_renderers);
        foreach (var r in _renderers)
            if (r.enabled && Sees(camera, r.gameObject)) _items.Add((r, r.sortingOrder, DepthOf(eye, r.bounds.center)));
        _renderers.Clear();
        World.Current.CollectObjectsOfType(_textMeshes);
        foreach (var t in _textMeshes)
            if (t.enabled && Sees(camera, t.gameObject)) _items.Add((t, t.sortingOrder, DepthOf(eye, t.transform.position)));
        _textMeshes.Clear();
        _items.Sort(FarthestFirst);
        foreach (var (item, _, depth) in _items)
        {
            if (depth < camera.nearClipPlane || depth > camera.farClipPlane) continue;
            switch (item)
            {
                case SpriteRenderer s: DrawSprite(camera, s); break;
                case MeshRenderer m: DrawMesh(camera, m); break;
                case TextMesh t: _text.DrawTextMesh(t, PlaneOf(camera, t.transform, _surfaceHeight)); break;
            }
        }
    }

    private static bool Sees(Camera camera, GameObject go) => (camera.cullingMask & (1 << go.layer)) != 0;

    private static float DepthOf(Transform eye, Vector3 p) => Vector3.Dot(p - eye.position, eye.forward);

    /// <summary>The object's local plane (x, y at z = 0) as the camera shows it in the window.</summary>
    public static Affine2D PlaneOf(Camera camera, Transform t) => PlaneOf(camera, t, Screen.height);

    private static Affine2D PlaneOf(Camera camera, Transform t, float surfaceHeight)
    {
        var o = Project(camera, t.TransformPoint(Vector3.zero), surfaceHeight);
        var x = Project(camera, t.TransformPoint(Vector3.right), surfaceHeight);
        var y = Project(camera, t.TransformPoint(Vector3.up), surfaceHeight);
        return new Affine2D(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
    }

    /// <summary>A world point as a window pixel (origin top left).</summary>
    private static NVec Project(Camera camera, Vector3 world, float surfaceHeight)
    {
        var s = camera.WorldToScreenPoint(world);
        return new NVec(s.x, surfaceHeight - s.y);
    }

    private void DrawSprite(Camera camera, SpriteRenderer s)
    {
        if (s.sprite is not { } sprite) return;
        var r = s.LocalRect;
        var uv = sprite.UV;
        float u0 = uv.xMin, u1 = uv.xMax, v0 = 1f - uv.yMax, v1 = 1f - uv.yMin;
        if (s.flipX) (u0, u1) = (u1, u0);
        if (s.flipY) (v0, v1) = (v1, v0);
        Primitives.Quad(_textures.Get(sprite.texture), PlaneOf(camera, s.transform, _surfaceHeight), r.xMin, r.yMin, r.xMax, r.yMax,
            u0, v0, u1, v1, Primitives.ToRaylib(s.color));
    }

    private void DrawMesh(Camera camera, MeshRenderer renderer)
    {
        if (renderer.mesh?.primitive is not { } primitive) return;
        var material = renderer.sharedMaterial;
        var colour = material?.color ?? Color.white;
        uint tex = _textures.Get(material?.mainTexture);
        var m = renderer.transform.localToWorldMatrix;
        var eye = camera.transform;
        foreach (var f in PrimitiveMeshes.Of(primitive))
        {
            var centre = m.MultiplyPoint3x4((f.A + f.C) * 0.5f);
            var normal = m.MultiplyVector(f.NA + f.NB + f.NC + f.ND).normalized;
            var toEye = camera.orthographic ? eye.forward : (centre - eye.position).normalized;
            if (Vector3.Dot(normal, toEye) >= 0f) continue;
            _quad[0] = Project(camera, m.MultiplyPoint3x4(f.A), _surfaceHeight);
            _quad[1] = Project(camera, m.MultiplyPoint3x4(f.B), _surfaceHeight);
            _quad[2] = Project(camera, m.MultiplyPoint3x4(f.C), _surfaceHeight);
            _quad[3] = Project(camera, m.MultiplyPoint3x4(f.D), _surfaceHeight);
            Primitives.ShadedQuad(tex, _quad, Shade(m, f.NA, colour), Shade(m, f.NB, colour), Shade(m, f.NC, colour), Shade(m, f.ND, colour));
        }
    }

    private static RColor Shade(Matrix4x4 m, Vector3 localNormal, Color c)
    {
        var n = m.MultiplyVector(localNormal).normalized;
        float k = 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(n, Light));
        return Primitives.ToRaylib(new Color(c.r * k, c.g * k, c.b * k, c.a));
    }
}
