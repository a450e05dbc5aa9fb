/*
 * Registers and builds a demo scene of looping tweens and a popup. Loading the module registers
 * Build under the scene name; Build lays out the canvas, the three tiles and a popup template,
 * then hands them to an Opener component. Opener's Start launches the endless tweens and schedules
 * OpenPopup, which shows a copy of the template. Start reads the fields that Build assigns, so
 * they must be set before it runs.
 */
using System.Runtime.CompilerServices;

namespace CasualQuiz.Game;

/// <summary>
/// A small scene that shows the motion kit at work: tiles moving along a curved path, pulsing and turning,
/// and, half a second in, a popup opening over it all with its dimmed backdrop. Run it with
/// <c>--scene MotionDemo</c>.
/// </summary>
public static class MotionDemoScene
{
    public const string SceneName = "MotionDemo";

#pragma warning disable CA2255 // the demo scene registers itself when the game library loads
    /// <summary>
    /// The runtime calls a module initializer by itself, so it must stay static, parameterless,
    /// void and at least internal. It registers the builder and creates no objects.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        // Added first so that it is drawn behind its later siblings. The two zero vectors are
        // ignored because stretch is true.
        Panel(canvasGo.transform, "Background", new Color(0.16f, 0.42f, 0.72f), Vector2.zero, Vector2.zero, stretch: true);
        Label(canvasGo.transform, "Title", "Motion", 110, new Vector2(0, 700), new Vector2(1000, 200), Color.white);
        Label(canvasGo.transform, "Subtitle", "paths · pulses · turns", 56, new Vector2(0, 560), new Vector2(1000, 100), new Color(1f, 1f, 1f, 0.8f));

        var mover = Panel(canvasGo.transform, "PathTile", new Color(1f, 0.78f, 0.2f), new Vector2(-380, 200), new Vector2(160, 160));
        var pulse = Panel(canvasGo.transform, "PulseTile", new Color(0.95f, 0.35f, 0.4f), new Vector2(0, -250), new Vector2(220, 220));
        var spin = Panel(canvasGo.transform, "SpinTile", new Color(0.35f, 0.85f, 0.55f), new Vector2(300, -600), new Vector2(200, 200));

        var opener = canvasGo.AddComponent<Opener>();
        opener.canvas = canvas;
        opener.pathTile = mover.transform;
        opener.pulseTile = pulse.transform;
        opener.spinTile = spin.transform;
        opener.popupTemplate = PopupTemplate();
    }

    /// <summary>The "prefab" of the popup: a white card with a title, a line of text and an orange button.</summary>
    private static GameObject PopupTemplate()
    {
        var popup = GameObject.Template("DemoPopup", typeof(RectTransform));
        var rt = (RectTransform)popup.transform;
        // Anchors and pivot share the centre, so child positions count from the middle of the
        // card. The button at y -290, 150 high, spans -365 to -215, above the card's bottom edge
        // at -450.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(820, 900);
        popup.AddComponent<Image>().color = new Color(0.98f, 0.97f, 0.94f);
        Label(popup.transform, "Title", "Well done!", 96, new Vector2(0, 300), new Vector2(760, 160), new Color(0.2f, 0.2f, 0.25f));
        Label(popup.transform, "Body", "Ten answers in a row.\nA new category is open.", 52, new Vector2(0, 60), new Vector2(740, 260), new Color(0.3f, 0.3f, 0.35f));
        var button = Panel(popup.transform, "OkButton", new Color(1f, 0.55f, 0.15f), new Vector2(0, -290), new Vector2(460, 150));
        Label(button.transform, "Label", "OK", 72, Vector2.zero, new Vector2(460, 150), Color.white);
        return popup;
    }

    private static GameObject Panel(Transform parent, string name, Color color, Vector2 position, Vector2 size, bool stretch = false)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        // Passing false keeps local values instead of preserving the world position, so the rect
        // set up next is relative to the parent.
        rt.SetParent(parent, false);
        if (stretch) rt.Stretch();
        else
        {
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
        }
        go.AddComponent<Image>().color = color;
        return go;
    }

    private static void Label(Transform parent, string name, string text, int size, Vector2 position, Vector2 box, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = box;
        rt.anchoredPosition = position;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color;
    }

    /// <summary>Starts the tile tweens and opens the popup half a second in.</summary>
    public sealed class Opener : Behaviour
    {
        public Canvas canvas;
        public Transform pathTile;
        public Transform pulseTile;
        public Transform spinTile;
        public GameObject popupTemplate;
        public float openAfter = 0.5f;

        public override void Start()
        {
            var start = pathTile.localPosition;
            // The points are offsets from the tile's starting place, and the last is that place
            // itself, so the loop closes and restarts without a jump. Linear easing keeps the tile
            // from slowing down at the end of a lap.
            pathTile.LocalPathTo(new[] { start + new Vector3(380, 160, 0), start + new Vector3(760, 0, 0), start + new Vector3(380, -160, 0), start },
                    2.4f, PathType.CatmullRom)
                .SetEase(Ease.Linear).SetLoops(-1);
            // Yoyo plays the growth backwards on alternate loops: 0.6 seconds up to 1.25 and 0.6
            // back, so the 220 wide tile swells to 275 and returns in 1.2 seconds.
            pulseTile.ScaleTo(1.25f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            // FastBeyond360 makes the full turn count; a shortest-way rotation to 360 degrees
            // would not move at all. One turn in 3 seconds is 120 degrees a second.
            spinTile.LocalRotateTo(new Vector3(0, 0, 360), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
            // The delay is read here once, so changing openAfter after Start has no effect. Invoke
            // finds the method by name, so OpenPopup must keep taking no parameters.
            Invoke(nameof(OpenPopup), openAfter);
        }

        public void OpenPopup()
        {
            // Opens a copy and leaves the template untouched, so a further call would open another
            // popup. The copy joins the canvas as its last child, which puts it above the tiles,
            // before PopupKit opens it.
            var copy = Instantiate(popupTemplate);
            copy.transform.SetParent(canvas.transform, false);
            PopupKit.Open(copy);
        }
    }
}
