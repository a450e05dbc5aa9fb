/*
 * Stores animation curves grouped into tracks, one per child path and kind of property, and writes
 * their values onto a transform hierarchy. The key-list setters turn their keys into one curve per
 * component and pass them to SetCurve, which uses Locate to pick the track and the slot in it. For
 * playback, time is wrapped first and then handed to Sample, which resolves each track's target
 * and applies it. SampleAnimation does both steps for a single pose, while a player calls Sample
 * itself with a blend share and a cache.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Keyframed curves on objects below the animated root (found by child path, "" for the root itself): local
/// position, anchored position, scale, rotation angles, colour, alpha and the active flag. Built by code.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<ClipTrack> _tracks = new();
    /// <summary>
    /// Null means the length is derived from the tracks; once set, the explicit value wins, even
    /// after ClearCurves.
    /// </summary>
    private float? _length;

    public AnimationClip() { }

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    public float frameRate { get; set; } = 60f;

    public bool legacy { get; set; } = true;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float length
    {
        get
        {
            if (_length is { } set) return set;
            float length = 0f;
            // Recomputed on each read, so curves added later count without any update step. A clip
            // without tracks has length 0.
            foreach (var t in _tracks) length = Math.Max(length, t.Length);
            return length;
        }
        // Negative lengths become 0, which WrapTime treats as a clip fixed at time 0.
        set => _length = Math.Max(0f, value);
    }

    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public bool empty => _tracks.Count == 0;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    public void SetCurve(string relativePath, ClipProperty property, AnimationCurve curve)
    {
        var (kind, component) = Locate(property);
        // A null path means the root, as "" does. Curves for the same path and kind share a track:
        // EulerX and EulerY on one child fill slots 0 and 1 of a single Euler track.
        var track = _tracks.Find(t => t.Path == (relativePath ?? "") && t.Kind == kind);
        if (track is null) _tracks.Add(track = new ClipTrack(relativePath ?? "", kind));
        // Setting the same property again replaces its curve.
        track.Curves[component] = curve;
    }

    /// <summary>Sets a curve by the familiar property names ("localPosition.x", "m_LocalScale.y", "localEulerAngles.z", "color.a", "alpha", "m_IsActive").</summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve curve)
    {
        // An unknown property name is logged and skipped, leaving the clip as it was.
        if (ClipPropertyNames.TryParse(propertyName, out var property)) SetCurve(relativePath, property, curve);
        else Debug.LogWarning($"Clip '{name}': property '{propertyName}' cannot be animated");
    }

    public void ClearCurves() => _tracks.Clear();

    public void SetLocalPosition(string path, params (float time, Vector3 value)[] keys) => SetVector(path, ClipProperty.LocalPositionX, keys);
    public void SetScale(string path, params (float time, Vector3 value)[] keys) => SetVector(path, ClipProperty.ScaleX, keys);
    public void SetEuler(string path, params (float time, Vector3 value)[] keys) => SetVector(path, ClipProperty.EulerX, keys);

    public void SetAnchoredPosition(string path, params (float time, Vector2 value)[] keys)
    {
        // Each component gets its own curve over the same key times, since a curve holds single
        // floats.
        SetCurve(path, ClipProperty.AnchoredPositionX, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.x))));
        SetCurve(path, ClipProperty.AnchoredPositionY, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.y))));
    }

    public void SetColor(string path, params (float time, Color value)[] keys)
    {
        SetCurve(path, ClipProperty.ColorR, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.r))));
        SetCurve(path, ClipProperty.ColorG, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.g))));
        SetCurve(path, ClipProperty.ColorB, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.b))));
        SetCurve(path, ClipProperty.ColorA, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.a))));
    }

    public void SetAlpha(string path, params (float time, float value)[] keys) => SetCurve(path, ClipProperty.Alpha, AnimationCurve.Polyline(keys));

    /// <summary>
    /// The flag is stored as 1 or 0 and built with Steps rather than Polyline, because values
    /// between on and off have no meaning for it.
    /// </summary>
    public void SetActive(string path, params (float time, bool value)[] keys)
        => SetCurve(path, ClipProperty.Active, AnimationCurve.Steps(Array.ConvertAll(keys, k => (k.time, k.value ? 1f : 0f))));

    /// <summary>Poses <paramref name="root"/> (and its children) as the clip has them at <paramref name="time"/>, wrapped by the clip's mode.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        if (root is null || root.IsDestroyed) return;
        // Full blend and no cache, so child paths are searched on each call; repeated playback
        // should go through a caller that keeps a cache.
        Sample(root.transform, WrapTime(time, wrapMode), 1f, null);
    }

    /// <summary>Writes every track at <paramref name="time"/> (already wrapped); resolved targets are cached in <paramref name="cache"/>.</summary>
    internal void Sample(Transform root, float time, float blend, Dictionary<ClipTrack, Transform?>? cache)
    {
        foreach (var track in _tracks)
        {
            var target = Resolve(root, track, cache);
            // A track whose child does not exist is skipped and the others still apply.
            if (target is not null) track.Apply(target, time, blend);
        }
    }

    private static Transform? Resolve(Transform root, ClipTrack track, Dictionary<ClipTrack, Transform?>? cache)
    {
        // A remembered miss or a destroyed target is looked up again, so a child created or
        // replaced later is picked up. The key is the track alone, so a cache must serve just one
        // root.
        if (cache is not null && cache.TryGetValue(track, out var known) && known is not null && !known.IsDestroyed) return known;
        var found = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (cache is not null) cache[track] = found;
        return found;
    }

    /// <summary>Clip time for a play time: looped, bounced or held at the ends.</summary>
    internal float WrapTime(float time, WrapMode mode)
    {
        float len = length;
        // Returns early because looping over a zero length has no meaning.
        if (len <= 0f) return 0f;
        // With a length of 2, a time of 2.5 becomes 0.5 when looping, 1.5 when bouncing, and 2 in
        // the other modes.
        return mode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, len),
            WrapMode.PingPong => Mathf.PingPong(time, len),
            _ => Math.Clamp(time, 0f, len),
        };
    }

    /// <summary>
    /// The first argument must be the X member of its group, because Y and Z are reached by adding
    /// 1 and 2. This relies on the three being consecutive in ClipProperty.
    /// </summary>
    private void SetVector(string path, ClipProperty first, (float time, Vector3 value)[] keys)
    {
        SetCurve(path, first, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.x))));
        SetCurve(path, first + 1, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.y))));
        SetCurve(path, first + 2, AnimationCurve.Polyline(Array.ConvertAll(keys, k => (k.time, k.value.z))));
    }

    /// <summary>
    /// Splits a property into its track kind and its offset from the group's first member: ScaleZ
    /// gives (Scale, 2). The ranges depend on the enum's order, and a value that matches no earlier
    /// arm is treated as Active, so a new property needs its own arm.
    /// </summary>
    private static (TrackKind kind, int component) Locate(ClipProperty p) => p switch
    {
        >= ClipProperty.LocalPositionX and <= ClipProperty.LocalPositionZ => (TrackKind.LocalPosition, p - ClipProperty.LocalPositionX),
        >= ClipProperty.AnchoredPositionX and <= ClipProperty.AnchoredPositionY => (TrackKind.AnchoredPosition, p - ClipProperty.AnchoredPositionX),
        >= ClipProperty.ScaleX and <= ClipProperty.ScaleZ => (TrackKind.Scale, p - ClipProperty.ScaleX),
        >= ClipProperty.EulerX and <= ClipProperty.EulerZ => (TrackKind.Euler, p - ClipProperty.EulerX),
        >= ClipProperty.ColorR and <= ClipProperty.ColorA => (TrackKind.Color, p - ClipProperty.ColorR),
        ClipProperty.Alpha => (TrackKind.Alpha, 0),
        _ => (TrackKind.Active, 0),
    };
}
