/*
 * Lays out one page that exercises the app's widgets and the world renderer together. Build first
 * sets up the camera and its objects, then puts a canvas over them whose opaque page leaves a
 * strip free for the world to show through. The page is a stack of sections at fixed heights, each
 * filled by its own method. Nothing is saved: the tap count lives in a listener, the slider drives
 * the fill images directly, and the immediate-mode button keeps its own count.
 */
namespace CasualQuiz.Game;

/// <summary>
/// A page of every widget the app draws, for looking at the renderer: buttons, a toggle, images filled
/// four ways with a slider driving them, a text field, a scroll view of 30 rows, a line in each of the
/// six languages, and a world camera with a sprite, a text mesh and a solid cube behind the canvas.
/// </summary>
public static class ShowcaseScene
{
    public const string SceneName = "Showcase";

    private static readonly Color Ink = new(0.13f, 0.14f, 0.2f, 1f);
    private static readonly Color Paper = new(0.96f, 0.94f, 0.9f, 1f);
    private static readonly Color Accent = new(0.91f, 0.36f, 0.24f, 1f);
    private static readonly Color Calm = new(0.2f, 0.5f, 0.75f, 1f);
    private static readonly Color Leaf = new(0.28f, 0.65f, 0.38f, 1f);

    /// <summary>The six languages, each with the same question.</summary>
    public static readonly (string Language, string Line)[] Languages =
    {
        ("Español", "¿Alguna vez has viajado en globo?"),
        ("English", "Have you ever travelled in a hot-air balloon?"),
        ("Français", "As-tu déjà voyagé en montgolfière ?"),
        ("Deutsch", "Bist du schon einmal mit einem Heißluftballon gefahren?"),
        ("中文", "你有没有坐过热气球？"),
        ("Italiano", "Hai mai viaggiato in mongolfiera?"),
    };

    public static void Build()
    {
        BuildWorld();
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<CanvasScaler>();
        var title = canvas.Child("Title").Top(0, 120);
        title.Image(new Color(0f, 0f, 0f, 0.45f));
        title.Child("Label").Stretch(130, 0, 30, 0).Text("Casual Quiz · Showcase", 56, Color.white, bold: true);
        // Home by its button or the back key.
        var casa = title.Add<VuelveAlInicio>();
        title.Child("Inicio").Box(0, 0.5f, 96, 96, 16).IconPlate("home").OnTap(casa, nameof(VuelveAlInicio.VaAlInicio));
        // Starts 560 from the top while the title ends at 120, so a strip 440 high stays clear for
        // the world behind the canvas.
        var page = canvas.Child("Page").Stretch(0, 560, 0, 0);
        page.With<Image>(i => i.color = Paper);
        // The first two numbers of each section are its top and height, with gaps of 20: 20 + 400
        // + 20 = 440 is where the next one starts. A change in one height means moving the
        // sections below it.
        BuildLanguages(page.Child("Languages").Top(20, 400, 40));
        BuildControls(page.Child("Controls").Top(440, 130, 40));
        BuildFills(page.Child("Fills").Top(590, 320, 40));
        BuildInput(page.Child("Input").Top(930, 110, 40));
        BuildScroll(page.Child("Scroll").Top(1060, 290, 40));
    }

    private static void BuildWorld()
    {
        // The tag is what Camera.main looks for.
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        // The camera looks along positive z, so from -10 it has the sprite and text at 0 and the
        // cube at 2 in front of it.
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        // This is half the height of the view, so the camera sees y from -5 to 5.
        camera.orthographicSize = 5f;
        camera.backgroundColor = new Color(0.55f, 0.78f, 0.93f, 1f);

        // The world shows between the title and the page: y from about 4.4 down to 2.1.
        var sprite = new GameObject("Sprite");
        sprite.transform.position = new Vector3(-1.85f, 3.0f, 0);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>("Icons/rpg01") ?? Disc();
        float spriteSize = Mathf.Max(renderer.sprite.WorldSize.x, renderer.sprite.WorldSize.y);
        // Scales the longer side to 1.5 world units whatever the picture's size: 3 by 2 is halved
        // to 1.5 by 1. The floor of 0.01 prevents a division by zero for an empty sprite.
        sprite.transform.localScale = Vector3.one * (1.5f / Mathf.Max(0.01f, spriteSize));

        var label = new GameObject("TextMesh");
        label.transform.position = new Vector3(0f, 3.95f, 0);
        var mesh = label.AddComponent<TextMesh>();
        mesh.text = "Hola · Hello · 你好";
        mesh.fontSize = 40;
        mesh.characterSize = 0.1f;
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = Ink;

        var cube = new GameObject("Cube");
        // The view is orthographic, so the greater depth doesn't make the cube look smaller. The
        // rotation below turns it on two axes, so more than one face shows.
        cube.transform.position = new Vector3(1.9f, 2.95f, 2f);
        cube.transform.rotation = Quaternion.Euler(25f, 40f, 0f);
        cube.transform.localScale = Vector3.one * 0.95f;
        cube.AddComponent<MeshFilter>().sharedMesh = new Mesh(PrimitiveType.Cube);
        var cubeRenderer = cube.AddComponent<MeshRenderer>();
        cubeRenderer.sharedMaterial = new Material(Shader.Find("Standard")) { color = Accent };
        // OnGUI is only called on a component of a live object, so the button gets an object of
        // its own.
        new GameObject("ImmediateGui").AddComponent<ImmediateGui>();
    }

    /// <summary>An immediate-mode button drawn in OnGUI, between the sprite and the cube.</summary>
    private sealed class ImmediateGui : Behaviour
    {
        private int _presses;
        private string _caption = "GUI.Button"; // made again only when a press changes it

        /// <summary>
        /// Unity calls this several times a frame, for layout, drawing and input, so it should stay
        /// cheap and must not count calls as presses.
        /// </summary>
        public override void OnGUI()
        {
            // OnGUI works in window pixels: place the button on the letterboxed page by its reference units.
            var v = Screen.viewport;
            float s = Screen.scale;
            // GUI measures y down from the window's top, while the viewport is measured from the
            // bottom, so the page's top edge is Screen.height - v.yMax. With a height of 1000, a
            // yMax of 980 and a scale of 0.5, the button starts at 20 + 220 = 240 and is 150 by
            // 40.
            var rect = new Rect(v.x + 390 * s, Screen.height - v.yMax + 440 * s, 300 * s, 80 * s);
            // True only for the event that completes a click. The count goes up before it is
            // written, so the first press reads 1, and the new caption is drawn from the next call
            // on.
            if (GUI.Button(rect, _caption)) _caption = $"GUI presses: {++_presses}";
        }
    }

    /// <summary>A soft disc, used when the icon picture is missing.</summary>
    private static Sprite Disc()
    {
        const int size = 128;
        var tex = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The half moves the sample to the pixel's centre, so the disc is symmetrical: x
                // runs from -63.5 to 63.5. Dividing by 64 makes d equal 1 at the rim.
                float d = new Vector2(x - size / 2f + 0.5f, y - size / 2f + 0.5f).magnitude / (size / 2f);
                // Alpha stays full until d reaches 11/12, then falls to 0 at the rim, a soft edge
                // of about 5 pixels. In the corners d is above 1 and the clamp turns the negative
                // value into 0.
                tex.SetPixel(x, y, new Color(1f, 0.8f, 0.2f, Mathf.Clamp01((1f - d) * 12f)));
            }
        // SetPixel changes only the copy in memory; Apply sends it to the texture that is drawn.
        tex.Apply();
        return Sprite.Create(tex);
    }

    private static void BuildLanguages(UiNode box)
    {
        // Six rows in steps of 66 end at 5 * 66 + 62 = 392, inside the section's 400. A seventh
        // would end at 458 and run into the controls.
        for (int i = 0; i < Languages.Length; i++)
        {
            var (language, line) = Languages[i];
            var row = box.Child(language).Top(i * 66, 62);
            row.Child("Language").Box(0, 0.5f, 200, 62).Text(language, 34, Calm, TextAnchor.MiddleLeft, bold: true);
            row.Child("Line").Stretch(210, 0, 0, 0).Text(line, 36, Ink, TextAnchor.MiddleLeft);
        }
    }

    private static void BuildControls(UiNode row)
    {
        var (tap, counter) = Button(row.Child("TapButton").Box(0, 0.5f, 300, 110), "Tap me", Accent);
        int taps = 0;
        // The listener captures the local variable itself, so the count lives on after this method
        // returns and starts again when the page is rebuilt.
        tap.onClick.AddListener(() => counter.text = $"Taps: {++taps}");
        var (disabled, _) = Button(row.Child("DisabledButton").Box(0, 0.5f, 300, 110, 330), "Disabled", Calm);
        disabled.interactable = false;

        var toggle = row.Child("Toggle").Box(1, 0.5f, 320, 110);
        var check = toggle.Add<Toggle>();
        var box = toggle.Child("Background").Box(0, 0.5f, 80, 80).Image(Color.white);
        box.With<Image>(i => i.color = new Color(0.85f, 0.85f, 0.85f, 1f));
        var mark = box.Child("Checkmark").Stretch(14, 14, 14, 14).Image(Leaf);
        toggle.Child("Label").Stretch(100, 0, 0, 0).Text("Sound", 40, Ink, TextAnchor.MiddleLeft);
        // The two graphics have different jobs: the box is tinted as the toggle is pressed, and
        // the tick is shown or hidden with isOn.
        check.targetGraphic = box.go.GetComponent<Image>();
        check.graphic = mark.go.GetComponent<Image>();
        // Set after the tick is assigned, so the toggle already knows which graphic has to follow
        // its state.
        check.isOn = true;
    }

    /// <summary>A rounded button with a white label.</summary>
    private static (Button Button, Text Label) Button(UiNode node, string label, Color color)
    {
        node.Image(color);
        var button = node.Add<Button>();
        button.targetGraphic = node.go.GetComponent<Image>();
        var text = node.Child("Label").Stretch(10, 0, 10, 0).Text(label, 42, Color.white, bold: true);
        return (button, text.go.GetComponent<Text>()!);
    }

    private static void BuildFills(UiNode box)
    {
        // An origin is a plain int whose meaning depends on the fill method, so each row must take
        // it from the enum that belongs to its method.
        var kinds = new (string Name, Image.FillMethod Method, int Origin)[]
        {
            ("Horizontal", Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left),
            ("Vertical", Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom),
            ("Radial 360", Image.FillMethod.Radial360, (int)Image.Origin360.Top),
            ("Radial 90", Image.FillMethod.Radial90, (int)Image.Origin90.BottomLeft),
        };
        var images = new List<Image>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var (name, method, origin) = kinds[i];
            // Cells 220 wide in steps of 250 leave gaps of 30; the fourth runs from 750 to 970.
            var cell = box.Child(name).Box(0, 1, 220, 240, i * 250, 0);
            cell.Child("Track").Box(0.5f, 1, 170, 170).With<Image>(t => t.color = new Color(0.82f, 0.8f, 0.76f, 1f));
            var fill = cell.Child("Fill").Box(0.5f, 1, 170, 170);
            var image = fill.Add<Image>();
            image.color = i % 2 == 0 ? Calm : Leaf;
            image.type = Image.Type.Filled;
            image.fillMethod = method;
            image.fillOrigin = origin;
            // Must equal the slider's starting value in BuildSlider, which isn't passed on to the
            // images until the slider moves.
            image.fillAmount = 0.65f;
            images.Add(image);
            cell.Child("Name").Bottom(0, 56).Text(name, 30, Ink);
        }
        BuildSlider(box.Child("Slider").Bottom(0, 60), images);
    }

    private static void BuildSlider(UiNode node, List<Image> driven)
    {
        var slider = node.Add<Slider>();
        node.Child("Background").Stretch(0, 22, 0, 22).Image(new Color(0.8f, 0.78f, 0.74f, 1f));
        var area = node.Child("Fill Area").Stretch(0, 22, 0, 22);
        var fill = area.Child("Fill").Stretch().Image(Accent);
        // The area is inset by 30 at each end and the handle reaches 30 out on both sides of its
        // point, so it is 60 wide and stays within the track at 0 and at 1.
        var handleArea = node.Child("Handle Slide Area").Stretch(30, 0, 30, 0);
        var handle = handleArea.Child("Handle").Stretch(-30, 0, -30, 0).Image(Color.white);
        slider.fillRect = fill.rect;
        slider.handleRect = handle.rect;
        slider.targetGraphic = handle.go.GetComponent<Image>();
        // Set after the rects, so the slider can place the fill and handle, but before the
        // listener is added, so this first value doesn't reach the images.
        slider.value = 0.65f;
        slider.onValueChanged.AddListener(v => { foreach (var image in driven) image.fillAmount = v; });
    }

    private static void BuildInput(UiNode node)
    {
        node.Image(Color.white);
        var field = node.Add<InputField>();
        var text = node.Child("Text").Stretch(30, 10, 30, 10).Text("", 40, Ink, TextAnchor.MiddleLeft);
        // Has the same margins and size as the typed text, so the hint stands exactly where the
        // typing will appear. The field shows it only while it is empty.
        var placeholder = node.Child("Placeholder").Stretch(30, 10, 30, 10).Text("Type your name…", 40, new Color(0.55f, 0.55f, 0.58f, 1f), TextAnchor.MiddleLeft);
        var textComponent = text.go.GetComponent<Text>()!;
        // Without best fit and with overflow, a long entry keeps its size and stays on one line
        // instead of shrinking or wrapping.
        textComponent.resizeTextForBestFit = false;
        textComponent.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.textComponent = textComponent;
        field.placeholder = placeholder.go.GetComponent<Text>();
        field.targetGraphic = node.go.GetComponent<Image>();
        field.characterLimit = 24;
    }

    private static void BuildScroll(UiNode node)
    {
        const int rows = 30;
        const float rowHeight = 84;
        node.Image(new Color(0.88f, 0.86f, 0.82f, 1f));
        var scroll = node.Add<ScrollRect>();
        var viewport = node.Child("Viewport").Stretch(12, 12, 12, 12);
        // Clips the rows to the viewport; without it the whole list would draw over the page.
        viewport.Add<RectMask2D>();
        // The content is 30 * 84 = 2520 high against a viewport of 290 - 24 = 266, and that
        // surplus is what there is to scroll.
        var content = viewport.Child("Content").Top(0, rows * rowHeight);
        for (int i = 0; i < rows; i++)
        {
            // Each row is 72 high and centred in its step of 84, so rows are 12 apart with 6 left
            // at both ends: the last one ends at 29 * 84 + 78 = 2514.
            var row = content.Child($"Row {i + 1}").Top(i * rowHeight + 6, rowHeight - 12);
            row.Image(i % 2 == 0 ? Color.white : new Color(0.97f, 0.97f, 0.97f, 1f));
            row.Child("Label").Stretch(24, 0, 24, 0).Text($"Row {i + 1} of {rows}", 36, Ink, TextAnchor.MiddleLeft);
        }
        // The scroll view moves the content and takes its limits from the viewport, so it needs
        // both.
        scroll.content = content.rect;
        scroll.viewport = viewport.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
    }
}
