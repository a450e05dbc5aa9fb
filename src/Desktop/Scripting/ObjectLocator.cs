namespace CasualQuiz.Desktop;

/// <summary>Finds where an object shows on screen, for scripts that tap it by name or path.</summary>
internal static class ObjectLocator
{
    /// <summary>The screen pixel (origin bottom left) at the centre of the active object, or null when there is none.</summary>
    public static Vector2? CentreOf(string nameOrPath)
    {
        var go = GameObject.Find(nameOrPath);
        if (go is null) return null;
        if (go.transform is RectTransform rt && go.GetComponentInParent<Canvas>() is { } canvas)
        {
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            var root = canvas.rootCanvas;
            if (root.renderMode != RenderMode.WorldSpace) return new Vector2(centre.x, centre.y);
            return OnCamera(root.worldCamera ?? Camera.main, centre);
        }
        var renderer = go.GetComponent<Renderer>();
        var collider = go.GetComponent<Collider>();
        var point = renderer is not null ? renderer.bounds.center : collider is not null ? collider.bounds.center : go.transform.position;
        return OnCamera(Camera.main, point);
    }

    private static Vector2? OnCamera(Camera? camera, Vector3 world)
    {
        if (camera is null) return null;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.x, s.y);
    }
}
