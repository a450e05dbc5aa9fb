/*
 * Carries the pointer's state to handlers in mutable fields, on top of a base holding the used
 * flag and selected object. Moving and scrolling are worked out from the deltas on each call, so
 * they are only as current as those fields.
 */
namespace CasualQuiz.Platform;

/// <summary>What the event system tells handlers about the pointer. Positions are screen pixels (bottom-left origin).</summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public float clickTime;
    public int clickCount;
    public bool eligibleForClick;
    public bool dragging;
    public bool useDragThreshold = true;
    public int pointerId;
    public InputButton button = InputButton.Left;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerCurrentRaycastGameObject;
    public Camera? pressEventCamera;
    public Camera? enterEventCamera;

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public GameObject? pointerCurrentRaycast => pointerCurrentRaycastGameObject;
    /// <summary>
    /// Any non-zero delta counts, with no drag threshold: (0.5, 0) gives 0.25, so true.
    /// </summary>
    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;
}

/// <summary>Base of event data: whether a handler used the event.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => currentInputModule = eventSystem;

    public EventSystem? currentInputModule { get; }
    public bool used { get; private set; }
    public GameObject? selectedObject { get; set; }
    /// <summary>
    /// Only sets a flag, which stays set until Reset; EventTrigger invokes its entries without
    /// looking at it.
    /// </summary>
    public void Use() => used = true;
    public void Reset() => used = false;
}
