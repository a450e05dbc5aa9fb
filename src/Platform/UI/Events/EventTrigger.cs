/*
 * Turns pointer callbacks into events held in one serialized list, where each entry pairs an event
 * type with the event to invoke. Each handler method passes its own type to Fire, which invokes
 * the matching entries in list order. AddListener puts run-time listeners into the same list, so
 * wired and added calls take one path.
 */
namespace CasualQuiz.Platform;

/// <summary>Calls the events wired for each pointer event type that reaches its object.</summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, IInitializePotentialDragHandler
{
    [Serializable]
    public class TriggerEvent : UnityEvent<BaseEventData> { }

    [Serializable]
    public class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public TriggerEvent callback = new();
    }

    [SerializeField] private List<Entry> m_Delegates = new();

    /// <summary>
    /// Null becomes an empty list, so AddListener and Fire can use the field unchecked.
    /// </summary>
    public List<Entry> triggers { get => m_Delegates; set => m_Delegates = value ?? new List<Entry>(); }

    /// <summary>Adds a run-time listener for one event type.</summary>
    public void AddListener(EventTriggerType type, Action<BaseEventData> call)
    {
        // Joins the first entry of this type: with two PointerClick entries the listener goes to
        // the first, though Fire runs both.
        var entry = m_Delegates.FirstOrDefault(e => e.eventID == type);
        if (entry is null) { entry = new Entry { eventID = type }; m_Delegates.Add(entry); }
        entry.callback.AddListener(call);
    }

    private void Fire(EventTriggerType id, BaseEventData data)
    {
        // Loops over a snapshot because a callback may add or remove entries, which would break
        // enumeration of the live list; an entry added meanwhile first runs on the next event.
        foreach (var e in m_Delegates.ToArray())
            if (e.eventID == id) e.callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
    public void OnDrop(PointerEventData eventData) => Fire(EventTriggerType.Drop, eventData);
    public void OnScroll(PointerEventData eventData) => Fire(EventTriggerType.Scroll, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
}
