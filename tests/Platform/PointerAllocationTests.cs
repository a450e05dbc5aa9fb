namespace CasualQuiz.Tests.Platform;

/// <summary>
/// The pointer's routing makes no garbage once warm: a resting pointer, hover moving between buttons,
/// presses, clicks, a drag that scrolls a list and the list gliding on afterwards, the wheel, taps on a
/// world object, a ray cast under the moving pointer every frame (a world button's hover), a focused text
/// field waiting for keys, an immediate-mode button tapped. Each round
/// runs once to warm up (first calls, pools, list capacities), then again while the thread's allocated
/// bytes are counted.
/// </summary>
public class PointerAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly int[] _clicks = new int[2];
    private int _moves;
    private Knock _cube = null!;
    private WorldHover _hover = null!;
    private InputField _field = null!;
    private GuiButton _gui = null!;

    /// <summary>Counts the presses on its object.</summary>
    public sealed class Knock : Behaviour
    {
        public int downs;
        public override void OnMouseDown() => downs++;
    }

    /// <summary>An immediate-mode button in the window's top right corner.</summary>
    public sealed class GuiButton : Behaviour
    {
        public int presses;
        public override void OnGUI()
        {
            if (GUI.Button(new Rect(Screen.width - 200, 0, 200, 100), "Go")) presses++;
        }
    }

    /// <summary>Casts a ray under the pointer every frame, as a scene with world buttons does.</summary>
    public sealed class WorldHover : Behaviour
    {
        public int hits;
        public override void Update()
        {
            if (Camera.main is { } cam && Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out _)) hits++;
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Two buttons beside a 500 × 500 scrolling list at the canvas centre.</summary>
    private void Build()
    {
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            var left = Ui.Button(canvas.transform, "Left", new Vector2(-400, 600), new Vector2(200, 200));
            var right = Ui.Button(canvas.transform, "Right", new Vector2(-150, 600), new Vector2(200, 200));
            left.onClick.AddListener(() => _clicks[0]++);
            right.onClick.AddListener(() => _clicks[1]++);
            var view = Ui.Rect(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(500, 500));
            view.gameObject.AddComponent<Image>();
            view.gameObject.AddComponent<RectMask2D>();
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            var content = Ui.Rect(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.zero, new Vector2(0, 2000));
            scroll.content = content;
            scroll.viewport = view;
            scroll.horizontal = false;
            scroll.onValueChanged.AddListener(_ => _moves++);
            Ui.Button(content, "Row", Vector2.zero, new Vector2(400, 2000));
            var field = Ui.Rect(canvas.transform, "Field", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -600), new Vector2(600, 100));
            field.gameObject.AddComponent<Image>();
            _field = field.gameObject.AddComponent<InputField>();
            _field.textComponent = Ui.Rect(field, "Text", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero).gameObject.AddComponent<Text>();
            _field.textComponent.raycastTarget = false;
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>().orthographicSize = 5;
            _hover = camera.AddComponent<WorldHover>();
            _gui = camera.AddComponent<GuiButton>();
            var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.transform.position = new Vector3(0, -4, 0);
            _cube = cube.AddComponent<Knock>();
        });
        _host.Step();
    }

    private static readonly Vector2 Left = new(140, 1560), Right = new(390, 1560), Empty = new(1000, 100), List = new(540, 900);

    public static TheoryData<string> Rounds => new() { "rest", "hover", "tap", "drag", "wheel", "world", "field", "gui" };

    private void Round(string round)
    {
        switch (round)
        {
            case "rest":
                _host.MovePointer(Left);
                _host.Step(10);
                break;
            case "hover":
                _host.MovePointer(Left);
                _host.MovePointer(Left + new Vector2(20, 10));
                _host.MovePointer(Right);
                _host.MovePointer(Empty);
                break;
            case "tap":
                _host.TapAt(Left);
                _host.TapAt(Right);
                _host.TapAt(Empty);
                break;
            case "drag":
                _host.Drag(List, List + new Vector2(0, 300), frames: 8);
                _host.RunSeconds(1f);
                _host.Drag(List + new Vector2(0, 300), List, frames: 8);
                _host.RunSeconds(1f);
                break;
            case "world":
                _host.Tap(_cube.gameObject);
                _host.MovePointer(Empty);
                _host.MovePointer(new Vector2(560, 200));
                break;
            case "field":
                if (!_field.isFocused)
                {
                    _host.Tap(_field.gameObject);
                    _host.Type("hola");
                }
                _host.Step(10);
                break;
            case "gui":
                _host.TapScreen(new Vector2(Screen.width - 100, Screen.height - 50));
                _host.Step(5);
                break;
            case "wheel":
                _host.MovePointer(List);
                _host.ScrollWheel(-1f);
                _host.RunSeconds(0.5f);
                _host.ScrollWheel(1f);
                _host.RunSeconds(0.5f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void RoutingThePointerAllocatesNothingOnceWarm(string round)
    {
        Build();
        Round(round);
        int clicks = _clicks[0] + _clicks[1], moves = _moves, downs = _cube.downs, hits = _hover.hits;
        Assert.Equal(0, Allocations.During(() => Round(round)));
        // The second round did happen: taps clicked, drags and the wheel moved the list.
        if (round == "tap") Assert.Equal(clicks + 2, _clicks[0] + _clicks[1]);
        if (round is "drag" or "wheel") Assert.True(_moves > moves, "the list moved");
        if (round == "gui") Assert.Equal(2, _gui.presses);
        if (round == "field") Assert.True(_field.isFocused && _field.text == "hola", "the field kept its focus and text");
        if (round == "world") Assert.True(_cube.downs == downs + 1 && _hover.hits > hits, "the cube was pressed and hovered");
    }
}
