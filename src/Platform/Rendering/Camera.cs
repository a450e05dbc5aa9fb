namespace CasualQuiz.Platform;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// Sees the world. Orthographic by default: <see cref="orthographicSize"/> is half the visible height in world
/// units; the view is the letterboxed reference screen (<see cref="Screen.viewport"/>) and looks along +z.
/// Screen points are pixels with the origin at the bottom left.
/// </summary>
public class Camera : Behaviour
{
    [SerializeField] private bool m_Orthographic = true;
    [SerializeField] private float m_OrthographicSize = 5f;
    [SerializeField] private float m_FieldOfView = 60f;
    [SerializeField] private float m_NearClipPlane = 0.3f;
    [SerializeField] private float m_FarClipPlane = 1000f;
    [SerializeField] private float m_Depth;
    [SerializeField] private Color m_BackgroundColor = new(0.19f, 0.3f, 0.47f, 0f);
    [SerializeField] private CameraClearFlags m_ClearFlags = CameraClearFlags.SolidColor;
    [SerializeField] private int m_CullingMask = -1;
    [SerializeField] private Rect m_Rect = new(0f, 0f, 1f, 1f);
    [SerializeField] private RenderTexture? m_TargetTexture;

    private static readonly List<Camera> _all = new();
    private static World? _allWorld;

    public bool orthographic { get => m_Orthographic; set => m_Orthographic = value; }
    public float orthographicSize { get => m_OrthographicSize; set => m_OrthographicSize = value; }
    public float fieldOfView { get => m_FieldOfView; set => m_FieldOfView = value; }
    public float nearClipPlane { get => m_NearClipPlane; set => m_NearClipPlane = value; }
    public float farClipPlane { get => m_FarClipPlane; set => m_FarClipPlane = value; }
    public float depth { get => m_Depth; set => m_Depth = value; }
    public Color backgroundColor { get => m_BackgroundColor; set => m_BackgroundColor = value; }
    public CameraClearFlags clearFlags { get => m_ClearFlags; set => m_ClearFlags = value; }
    public int cullingMask { get => m_CullingMask; set => m_CullingMask = value; }

    /// <summary>The part of the view this camera draws to, normalised.</summary>
    public Rect rect { get => m_Rect; set => m_Rect = value; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture { get => m_TargetTexture; set => m_TargetTexture = value; }

    /// <summary>The enabled camera tagged "MainCamera" (the first one), or null.</summary>
    public static Camera? main
    {
        get
        {
            Camera? found = null;
            foreach (var c in All)
                if (!c.IsDestroyed && c.isActiveAndEnabled && c.CompareTag("MainCamera") && (found is null || c.m_Depth < found.m_Depth)) found = c;
            return found;
        }
    }

    /// <summary>Running cameras, lowest depth first (the order they draw in).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var list = new List<Camera>();
            CollectRunning(list);
            return list.ToArray();
        }
    }

    private static readonly Comparison<Camera> ByDepth = (a, b) => a.m_Depth.CompareTo(b.m_Depth);

    /// <summary>Fills <paramref name="results"/> (cleared first) with <see cref="allCameras"/>, without a new array.</summary>
    internal static void CollectRunning(List<Camera> results)
    {
        results.Clear();
        foreach (var c in All)
            if (!c.IsDestroyed && c.isActiveAndEnabled) results.Add(c);
        results.Sort(ByDepth);
    }

    public static int allCamerasCount => allCameras.Length;

    private static List<Camera> All
    {
        get
        {
            if (!ReferenceEquals(_allWorld, World.Current)) { _all.Clear(); _allWorld = World.Current; }
            return _all;
        }
    }

    public override void OnEnable() { if (!All.Contains(this)) All.Add(this); }
    public override void OnDisable() => All.Remove(this);

    /// <summary>The screen area the camera draws to, in pixels (bottom-left origin).</summary>
    public Rect pixelRect
    {
        get
        {
            if (m_TargetTexture is { } t) return new Rect(m_Rect.x * t.width, m_Rect.y * t.height, m_Rect.width * t.width, m_Rect.height * t.height);
            var v = Screen.viewport;
            return new Rect(v.x + m_Rect.x * v.width, v.y + m_Rect.y * v.height, m_Rect.width * v.width, m_Rect.height * v.height);
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelRect.height > 0 ? pixelRect.width / pixelRect.height : 1f;

    /// <summary>Half the visible height at distance <paramref name="distance"/> in front of the camera.</summary>
    private float HalfHeightAt(float distance) => m_Orthographic ? m_OrthographicSize : distance * MathF.Tan(m_FieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>A screen point (pixels; z = distance in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var (nx, ny) = Normalised(position);
        var t = transform;
        float hh = HalfHeightAt(position.z);
        float hw = hh * aspect;
        return t.position + t.right * (nx * hw) + t.up * (ny * hh) + t.forward * position.z;
    }

    /// <summary>A world point as a screen point (pixels; z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var t = transform;
        var rel = position - t.position;
        float x = Vector3.Dot(rel, t.right), y = Vector3.Dot(rel, t.up), z = Vector3.Dot(rel, t.forward);
        float hh = HalfHeightAt(z);
        if (MathF.Abs(hh) < 1e-8f) hh = 1e-8f;
        float hw = hh * aspect;
        var pr = pixelRect;
        return new Vector3(pr.x + (x / hw * 0.5f + 0.5f) * pr.width, pr.y + (y / hh * 0.5f + 0.5f) * pr.height, z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var pr = pixelRect;
        return new Vector3((position.x - pr.x) / pr.width, (position.y - pr.y) / pr.height, position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var pr = pixelRect;
        return new Vector3(pr.x + position.x * pr.width, pr.y + position.y * pr.height, position.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position) => ScreenToWorldPoint(ViewportToScreenPoint(position));
    public Vector3 WorldToViewportPoint(Vector3 position) => ScreenToViewportPoint(WorldToScreenPoint(position));

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var t = transform;
        var (nx, ny) = Normalised(position);
        if (m_Orthographic)
        {
            var origin = t.position + t.right * (nx * m_OrthographicSize * aspect) + t.up * (ny * m_OrthographicSize) + t.forward * m_NearClipPlane;
            return new Ray(origin, t.forward);
        }
        float hh = HalfHeightAt(1f);
        var dir = t.forward + t.right * (nx * hh * aspect) + t.up * (ny * hh);
        return new Ray(t.position + dir.normalized * m_NearClipPlane, dir);
    }

    public Ray ViewportPointToRay(Vector3 position) => ScreenPointToRay(ViewportToScreenPoint(position));

    /// <summary>A screen point as −1..1 across the camera's pixel rectangle.</summary>
    private (float, float) Normalised(Vector3 position)
    {
        var pr = pixelRect;
        float nx = pr.width > 0 ? (position.x - pr.x) / pr.width * 2f - 1f : 0f;
        float ny = pr.height > 0 ? (position.y - pr.y) / pr.height * 2f - 1f : 0f;
        return (nx, ny);
    }

    /// <summary>Draws the camera now into its target texture (the host does the drawing; headless leaves it blank).</summary>
    public void Render()
    {
        if (m_TargetTexture is { } rt) FrameCapture.RenderCamera(this, rt);
    }
}
