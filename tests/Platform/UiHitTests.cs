/*
 * Drives taps, holds, hovering and typing through the headless host and checks which control
 * answers. Most tests build a canvas inside _host.Build, step once so the new objects are live and
 * laid out, then act and compare the names the buttons wrote to the click list. xUnit creates a
 * new instance for each test case, so the host and the list start fresh. Positions are in a 1080 x
 * 1920 canvas whose centre is (540, 960).
 */
namespace CasualQuiz.Tests.Platform;

public class UiHitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Buttons append their name here when clicked, so the list shows both which button answered
    /// and in what order.
    /// </summary>
    private readonly List<string> _clicks = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both buttons share a centre and Front is created last, so it covers the middle of Back. A
    /// ring 100 units wide around it belongs to Back alone.
    /// </summary>
    private (Button back, Button front) TwoStacked(Transform parent)
    {
        var back = Ui.Button(parent, "Back", Vector2.zero, new Vector2(400, 400), _clicks);
        var front = Ui.Button(parent, "Front", Vector2.zero, new Vector2(200, 200), _clicks);
        return (back, front);
    }

    [Fact]
    public void TheTopMostTargetTakesTheTap_LaterSiblingsAndHigherCanvasesOnTop()
    {
        Button front = null!, overlay = null!;
        _host.Build(() =>
        {
            // The canvas with the higher sorting order is built first, so creation order alone
            // would put Main above it and the tap on Overlay would go to Under.
            var top = Ui.Canvas("Top", sortingOrder: 5);
            overlay = Ui.Button(top.transform, "Overlay", new Vector2(300, 0), new Vector2(100, 100), _clicks);
            var main = Ui.Canvas("Main");
            (_, front) = TwoStacked(main.transform);
            Ui.Button(main.transform, "Under", new Vector2(300, 0), new Vector2(100, 100), _clicks);
            // The label is the last sibling and covers both stacked buttons. It must not swallow
            // their taps, because it is no raycast target.
            var label = Ui.Rect(main.transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 600));
            label.gameObject.AddComponent<Image>().raycastTarget = false;
        });
        _host.Step();
        _host.Tap(front.gameObject);
        _host.Tap(overlay.gameObject);
        // 150 units right of the centre is outside Front, which reaches 100, but inside Back,
        // which reaches 200. The next tap, near the corner, hits no button and must add nothing.
        _host.TapAt(new Vector2(540 + 150, 960));
        _host.TapAt(new Vector2(10, 10));
        Assert.Equal(new[] { "Front", "Overlay", "Back" }, _clicks);
    }

    [Fact]
    public void CanvasGroupsBlockOrLetThroughAndInactiveObjectsAreNotHit()
    {
        CanvasGroup group = null!;
        Button front = null!;
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            var holder = new GameObject("Group");
            holder.transform.SetParent(canvas.transform, false);
            group = holder.AddComponent<CanvasGroup>();
            // Back is added after the group's holder, so it has to be moved to the front of the
            // sibling list to lie underneath Front.
            Ui.Button(canvas.transform, "Back", Vector2.zero, new Vector2(400, 400), _clicks).transform.SetAsFirstSibling();
            front = Ui.Button(holder.transform, "Front", Vector2.zero, new Vector2(200, 200), _clicks);
        });
        _host.Step();

        // Not interactable but still blocking: Front takes the tap without clicking, and Back
        // beneath it gets nothing.
        group.interactable = false;
        _host.Tap(front.gameObject);
        Assert.Empty(_clicks);
        Assert.Equal(front.colors.disabledColor, front.image!.drawColor);

        // Without blocking, the same tap passes through the group and reaches Back, although the
        // group is still not interactable.
        group.blocksRaycasts = false;
        _host.Tap(front.gameObject);
        Assert.Equal(new[] { "Back" }, _clicks);

        // Both flags are restored first, so the tap reaching Back can only be due to Front being
        // inactive.
        group.interactable = group.blocksRaycasts = true;
        front.gameObject.SetActive(false);
        _host.TapAt(new Vector2(540, 960));
        Assert.Equal(new[] { "Back", "Back" }, _clicks);

        front.gameObject.SetActive(true);
        // A button switched off by itself behaves like one in a group that is not interactable: it
        // still covers Back, so the count stays at 2.
        front.interactable = false;
        _host.Tap(front.gameObject);
        Assert.Equal(2, _clicks.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MasksClipTaps(bool rectMask)
    {
        Button inside = null!, outside = null!;
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            // The view reaches 200 units above the centre. Behind and Outside are both centred at
            // 300, beyond that edge, so the mask must cut Outside away and leave the tap to
            // Behind, which is not a child of the view.
            Ui.Button(canvas.transform, "Behind", new Vector2(0, 300), new Vector2(200, 200), _clicks);
            var view = Ui.Rect(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 400));
            if (rectMask) view.gameObject.AddComponent<RectMask2D>();
            else { view.gameObject.AddComponent<Image>().raycastTarget = false; view.gameObject.AddComponent<Mask>(); }
            inside = Ui.Button(view, "Inside", Vector2.zero, new Vector2(100, 100), _clicks);
            outside = Ui.Button(view, "Outside", new Vector2(0, 300), new Vector2(100, 100), _clicks);
        });
        _host.Step();
        _host.Tap(inside.gameObject);
        _host.Tap(outside.gameObject);
        Assert.Equal(new[] { "Inside", "Behind" }, _clicks);
    }

    [Fact]
    public void PressTintsWhileHeldAndReleaseOutsideDoesNotClick()
    {
        Button button = null!;
        _host.Build(() => button = Ui.Button(Ui.Canvas().transform, "B", Vector2.zero, new Vector2(200, 200), _clicks));
        _host.Step();
        _host.PressAndHold(new Vector2(540, 960), 3);
        Assert.Equal(button.colors.pressedColor, button.image!.drawColor);
        Assert.True(button.isPressed);
        // The pointer leaves before the release: the button ends at 1060 and the pointer is at
        // 1500. This cancels the click and, as nothing hovers over the button, returns it to its
        // normal colour.
        _host.Input.Pointer = new Vector2(540, 1500);
        _host.Release();
        Assert.Empty(_clicks);
        Assert.Equal(button.colors.normalColor, button.image.drawColor);
        // A full tap afterwards shows that the cancelled press left no state behind.
        _host.Tap(button.gameObject);
        Assert.Equal(new[] { "B" }, _clicks);
    }

    [Fact]
    public void HoverTintsAButtonAndTellsTheHostToShowTheHandOnlyOverAnInteractableOne()
    {
        Button button = null!;
        _host.Build(() => button = Ui.Button(Ui.Canvas().transform, "B", Vector2.zero, new Vector2(200, 200), _clicks));
        _host.Step();
        _host.Input.Pointer = new Vector2(540, 960);
        _host.Step();
        Assert.True(UiSystem.Current.PointerOverButton);
        Assert.Equal(button.colors.highlightedColor, button.image!.drawColor);

        _host.Input.Pointer = new Vector2(40, 40);
        _host.Step();
        Assert.False(UiSystem.Current.PointerOverButton);

        // The pointer comes back to the spot that showed the hand before, so only the interactable
        // flag can explain the different answer.
        button.interactable = false;
        _host.Input.Pointer = new Vector2(540, 960);
        _host.Step();
        Assert.False(UiSystem.Current.PointerOverButton);
    }

    [Fact]
    public void InputFieldTakesFocusByTapTypingBackspaceLimitAndEnter()
    {
        InputField field = null!;
        Text shown = null!;
        Text placeholder = null!;
        var ended = new List<string>();
        var changes = new List<string>();
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            var rt = Ui.Rect(canvas.transform, "Field", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 100));
            rt.gameObject.AddComponent<Image>();
            field = rt.gameObject.AddComponent<InputField>();
            shown = Ui.Rect(rt, "Text", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero).gameObject.AddComponent<Text>();
            placeholder = Ui.Rect(rt, "Placeholder", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero).gameObject.AddComponent<Text>();
            // Both texts lie over the field, so they give up raycasts to let the tap reach the
            // field itself.
            shown.raycastTarget = placeholder.raycastTarget = false;
            field.textComponent = shown;
            field.placeholder = placeholder;
            field.characterLimit = 5;
            field.onEndEdit.AddListener(ended.Add);
            field.onValueChanged.AddListener(changes.Add);
        });
        _host.Step();
        // Typing before the field has focus must leave no trace, neither in the text nor in the
        // list of changes.
        _host.Type("ignored");
        Assert.Equal("", field.text);
        _host.Tap(field.gameObject);
        Assert.True(field.isFocused && InputField.anyFocused);
        _host.Type("ab");
        // Only three of the five characters fit under the limit of 5, so "ab" becomes "abcde". The
        // whole piece counts as one change.
        _host.Type("cdefg");
        Assert.Equal("abcde", field.text);
        Assert.False(placeholder.enabled);
        // A backspace can arrive as a typed character or as a key press, and each removes one
        // character.
        _host.Type("\b");
        _host.PressKey(KeyCode.Backspace);
        Assert.Equal("abc", shown.text);
        // Enter ends the edit without adding a character, so the end event carries "abc" and no
        // further change is reported.
        _host.Type("\n");
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "abc" }, ended);
        Assert.Equal(new[] { "ab", "abcde", "abcd", "abc" }, changes);
    }

    [Fact]
    public void ImmediateGuiButtonAnswersATapReleasedInsideItsRectangle()
    {
        var gui = new GameObject("Gui").AddComponent<GuiProbe>();
        _host.Step();
        // GUI rectangles have their origin at the top left of the screen.
        _host.TapScreen(new Vector2(150, Screen.height - 130));
        _host.TapScreen(new Vector2(150, 130));
        Assert.Equal(1, gui.pressed);
        Assert.Contains(GUI.Commands, c => c.Kind == GUI.GuiKind.Button && c.Text == "Go");
    }

    /// <summary>
    /// Draws one box and one button and counts the calls in which the button reports a press.
    /// </summary>
    public sealed class GuiProbe : Behaviour
    {
        public int pressed;

        public override void OnGUI()
        {
            GUI.Box(new Rect(0, 0, 400, 300), "Panel");
            if (GUI.Button(new Rect(100, 100, 100, 60), "Go")) pressed++;
        }
    }
}
