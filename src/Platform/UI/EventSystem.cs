namespace CasualQuiz.Platform;

/// <summary>
/// The scene's view of pointer routing (the routing itself is the engine's <see cref="UiSystem"/>, present in
/// every world). Scene builders may add one as designers do; <see cref="current"/> always answers.
/// </summary>
public class EventSystem : Behaviour
{
    private static EventSystem? _fallback;
    private static World? _fallbackWorld;

    [SerializeField] private int m_DragThreshold = 10;

    // The graphics under the point, kept between casts so that a cast allocates nothing.
    private readonly List<Graphic> _hits = new();

    /// <summary>The active event system of the scene, or a free-standing one when the scene has none.</summary>
    public static EventSystem current
    {
        get
        {
            var found = FindObjectOfType<EventSystem>();
            if (found is not null) return found;
            if (_fallback is null || _fallback.IsDestroyed || !ReferenceEquals(_fallbackWorld, World.Current))
            {
                _fallback = GameObject.Template("EventSystem").AddComponent<EventSystem>();
                _fallbackWorld = World.Current;
            }
            return _fallback;
        }
    }

    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    public int pixelDragThreshold { get => m_DragThreshold; set => m_DragThreshold = Math.Max(0, value); }

    public GameObject? currentSelectedGameObject => UiSystem.Current.Selected;

    public bool alreadySelecting => false;

    public void SetSelectedGameObject(GameObject? selected) => UiSystem.Current.Select(selected);

    /// <summary>True when the pointer is over a UI element that takes taps.</summary>
    public bool IsPointerOverGameObject() => UiSystem.Current.PointerOverUi;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Every UI element under a screen point, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        UiSystem.Current.HitAll(eventData.position, _hits);
        foreach (var g in _hits)
            raycastResults.Add(new RaycastResult { gameObject = g.gameObject, screenPosition = eventData.position });
        _hits.Clear();
    }
}

/// <summary>One UI element under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Vector2 screenPosition;
    public float distance;
    public int depth;
    public bool isValid => gameObject is not null;
}
