namespace CasualQuiz.Tests.Platform;

/// <summary>
/// Messages between components make no garbage once warm: a notification posted with a small number
/// that an observer answers with a post of its own (the ball quiz's search for a ball), parameterless
/// observers, stored calls of a button (without argument, with a number, a text, a fraction, a switch)
/// and of value events (a toggle's state, a slider's value), and a cast for every element under a point.
/// Each round runs once to warm up, then again while the thread's allocated bytes are counted.
/// </summary>
public class EventAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private Receiver _receiver = null!;
    private Finder _finder = null!;
    private Button _button = null!;
    private Toggle _toggle = null!;
    private Slider _slider = null!;
    private readonly List<RaycastResult> _results = new();
    private PointerEventData _point = null!;

    /// <summary>The target of the stored calls.</summary>
    public sealed class Receiver : Behaviour
    {
        public int plain, number;
        public float fraction;
        public bool on, state;
        public string text = "";
        public float value;

        public void Plain() => plain++;
        public void Number(int n) => number += n;
        public void Text(string t) => text = t;
        public void Fraction(float f) => fraction += f;
        public void Switch(bool b) => on = b;
        public void State(bool b) => state = b;
        public void Value(float v) => value = v;
    }

    /// <summary>Answers a search for its id with a message of its own, and counts the answers and the ends.</summary>
    public sealed class Finder : Behaviour
    {
        public int id = 7, answers, ends;

        public void search(Notification n)
        {
            if (n.data is int asked && asked == id) NotificationCenter.DefaultCenter.PostNotification(this, "found", 1);
        }

        public void found(Notification n) => answers += (int)n.data!;
        public void over() => ends++;
    }

    public void Dispose() => _host.Dispose();

    private void Build()
    {
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            _receiver = canvas.AddComponent<Receiver>();
            _finder = canvas.AddComponent<Finder>();
            _button = Ui.Button(canvas.transform, "Stored", Vector2.zero, new Vector2(300, 300));
            var click = _button.onClick;
            click.AddPersistentListener(_receiver, nameof(Receiver.Plain));
            click.AddPersistentListener(_receiver, nameof(Receiver.Number), 3);
            click.AddPersistentListener(_receiver, nameof(Receiver.Text), "hola");
            click.AddPersistentListener(_receiver, nameof(Receiver.Fraction), 0.5f);
            click.AddPersistentListener(_receiver, nameof(Receiver.Switch), true);
            _toggle = Ui.Rect(canvas.transform, "Toggle", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 500), new Vector2(100, 100))
                .gameObject.AddComponent<Toggle>();
            _toggle.onValueChanged.AddPersistentListener(_receiver, nameof(Receiver.State));
            _slider = Ui.Rect(canvas.transform, "Slider", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -500), new Vector2(400, 50))
                .gameObject.AddComponent<Slider>();
            _slider.onValueChanged.AddPersistentListener(_receiver, nameof(Receiver.Value));
        });
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(_finder, "search");
        center.AddObserver(_finder, "found");
        center.AddObserver(_finder, "over");
        _host.Step();
        _point = new PointerEventData(EventSystem.current) { position = Ui.Centre((RectTransform)_button.transform) };
    }

    public static TheoryData<string> Rounds => new() { "notify", "click", "values", "raycast" };

    private void Round(string round)
    {
        switch (round)
        {
            case "notify":
                var center = NotificationCenter.DefaultCenter;
                for (int id = 0; id < 10; id++) center.PostNotification(_finder, "search", id);
                center.PostNotification(_finder, "over");
                break;
            case "click":
                _host.Tap(_button.gameObject);
                break;
            case "values":
                _toggle.isOn = !_toggle.isOn;
                _slider.value = _slider.value < 0.5f ? 0.75f : 0.25f;
                break;
            case "raycast":
                EventSystem.current.RaycastAll(_point, _results);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void DeliveringEventsAllocatesNothingOnceWarm(string round)
    {
        Build();
        Round(round);
        int answers = _finder.answers, plain = _receiver.plain, number = _receiver.number;
        Assert.Equal(0, Allocations.During(() => Round(round)));
        // The second round did happen, with the right arguments.
        switch (round)
        {
            case "notify":
                Assert.Equal(answers + 1, _finder.answers);
                Assert.Equal(2, _finder.ends);
                break;
            case "click":
                Assert.Equal((plain + 1, number + 3, "hola", 1f, true), (_receiver.plain, _receiver.number, _receiver.text, _receiver.fraction, _receiver.on));
                break;
            case "values":
                Assert.Equal((_toggle.isOn, _slider.value), (_receiver.state, _receiver.value));
                break;
            case "raycast":
                Assert.Equal(_button.gameObject, Assert.Single(_results).gameObject);
                break;
        }
    }
}
