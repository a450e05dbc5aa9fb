namespace CasualQuiz.Game;

/// <summary>
/// A small fluent wrapper for building screens: one UI object with its rectangle, plus helpers that
/// add the usual widgets. Reads like a layout: <c>parent.Child("Title").Top(40, 160).Text(...)</c>.
/// </summary>
internal sealed class UiNode
{
    public GameObject go { get; }
    public RectTransform rect => (RectTransform)go.transform;

    private UiNode(GameObject go) => this.go = go;

    public static UiNode Wrap(GameObject go) => new(go);

    /// <summary>A new object in the active scene (no parent).</summary>
    public static UiNode Root(string name) => new(new GameObject(name, typeof(RectTransform)));

    /// <summary>A new template ("prefab"), held outside every scene.</summary>
    public static UiNode Template(string name) => new(GameObject.Template(name, typeof(RectTransform)));

    public UiNode Child(string name)
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(go.transform, false);
        return new UiNode(child).Stretch();
    }

    public T Add<T>() where T : Component => go.AddComponent<T>();

    public UiNode With<T>(Action<T> configure) where T : Component
    {
        configure(go.GetComponent<T>() ?? go.AddComponent<T>());
        return this;
    }

    public UiNode Active(bool active)
    {
        go.SetActive(active);
        return this;
    }

    public UiNode Tag(string tag)
    {
        go.tag = tag;
        return this;
    }

    // ---- layout ----

    /// <summary>Fills the parent, inset by the margins.</summary>
    public UiNode Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>A box of the given size whose pivot sits at the anchor point (0..1 of the parent), moved by x, y.</summary>
    public UiNode Box(float anchorX, float anchorY, float width, float height, float x = 0, float y = 0)
    {
        var anchor = new Vector2(anchorX, anchorY);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.sizeDelta = new Vector2(width, height);
        rect.anchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>A band across the parent's width, <paramref name="top"/> below its top edge.</summary>
    public UiNode Top(float top, float height, float side = 0)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(-2 * side, height);
        rect.anchoredPosition = new Vector2(0, -top);
        return this;
    }

    /// <summary>A band across the parent's width, <paramref name="bottom"/> above its bottom edge.</summary>
    public UiNode Bottom(float bottom, float height, float side = 0)
    {
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.sizeDelta = new Vector2(-2 * side, height);
        rect.anchoredPosition = new Vector2(0, bottom);
        return this;
    }

    // ---- widgets ----

    /// <summary>A rounded shape in a colour (or a picture when one is given).</summary>
    public UiNode Image(Color color, Sprite? sprite = null, bool preserveAspect = false)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite ?? UiAssets.Rounded;
        image.preserveAspect = preserveAspect;
        if (sprite is null) image.type = global::CasualQuiz.Platform.Image.Type.Sliced;
        return this;
    }

    /// <summary>A picture by its path under assets, or a rounded shape in the colour until it exists.</summary>
    public UiNode Picture(string path, Color tint) => Image(tint, UiAssets.Picture(path), preserveAspect: true);

    /// <summary>An image that fills horizontally from the left (or the right) by its fill amount.</summary>
    public UiNode Bar(Color color, float fill, bool fromRight = false)
    {
        Image(color);
        var image = go.GetComponent<Image>()!;
        image.type = global::CasualQuiz.Platform.Image.Type.Filled;
        image.fillMethod = global::CasualQuiz.Platform.Image.FillMethod.Horizontal;
        image.fillOrigin = fromRight ? 1 : 0;
        image.fillAmount = fill;
        return this;
    }

    /// <summary>A text; long strings shrink to fit between <paramref name="minSize"/> and the size.</summary>
    public UiNode Text(string text, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, int minSize = 0)
    {
        var t = go.GetComponent<Text>() ?? go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = size;
        t.resizeTextMinSize = minSize > 0 ? minSize : Math.Max(16, size / 2);
        return this;
    }

    /// <summary>A text in the player's language: the six strings go into a localized-text component.</summary>
    public UiNode Localized(IReadOnlyList<string> six, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        Text(six[0], size, color, align, bold);
        var loc = go.GetComponent<cambioTexto>() ?? go.AddComponent<cambioTexto>();
        loc.PonTextos(six);
        go.tag = "TEXTO_IDIOMA";
        return this;
    }

    /// <summary>A localized text from texts.json.</summary>
    public UiNode Says(string textId, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        Localized(UiTexts.Get(textId), size, color, align, bold);

    /// <summary>Makes the object a button that calls <paramref name="method"/> on <paramref name="target"/> (kept in copies).</summary>
    public UiNode OnTap(Behaviour target, string method)
    {
        if (go.GetComponent<Image>() is null) Image(new Color(1, 1, 1, 0));
        var button = go.GetComponent<Button>();
        if (button is null)
        {
            button = go.AddComponent<Button>();
            button.colors = UiStyle.Pulsable;
        }
        button.onClick.AddPersistentListener(target, method);
        return this;
    }

    /// <summary>Enter presses this button while its popup is the top one: the popup's main control.</summary>
    public UiNode EnterKey()
    {
        if (go.GetComponent<TeclaIntro>() is null) Add<TeclaIntro>();
        return this;
    }

    /// <summary>A big rounded button with a localized label.</summary>
    public UiNode LabelButton(string textId, Color color, Behaviour target, string method, int size = UiStyle.BodySize)
    {
        Image(color).OnTap(target, method);
        Child("Label").Stretch(24, 8, 24, 8).Says(textId, size, Color.white, bold: true);
        return this;
    }

    /// <summary>A soft drop shadow under the object's shape, so cards and buttons lift off the page.</summary>
    public UiNode Shadowed(float depth = 6f)
    {
        var shadow = go.GetComponent<Shadow>() ?? go.AddComponent<Shadow>();
        shadow.effectColor = UiStyle.Shade;
        shadow.effectDistance = new Vector2(0, -depth);
        return this;
    }

    /// <summary>
    /// A white round plate carrying an icon, for close and back controls in coloured headers: the
    /// full-colour icons stay readable on any header colour.
    /// </summary>
    public UiNode IconPlate(string icon, float inset = 22f)
    {
        Image(UiStyle.Card).Shadowed(4f);
        Child("Icono").Stretch(inset, inset, inset, inset).Picture(AssetCatalog.Icon(icon), Color.white)
            .With<Image>(i => i.raycastTarget = false);
        return this;
    }

    /// <summary>
    /// Makes this node a vertical scroll view holding a grid named <paramref name="name"/>, as tall as
    /// its rows and clear of the banner, and returns the grid; cards added to it later scroll too.
    /// </summary>
    public UiNode ScrollingGrid(string name, float cellWidth, float cellHeight, float spacing, int columns)
    {
        // An invisible surface, so a drag that starts between two cards scrolls too.
        Image(new Color(1, 1, 1, 0));
        var grid = Child(name).Top(0, 100).Grid(cellWidth, cellHeight, spacing, columns);
        grid.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        grid.go.GetComponent<GridLayoutGroup>()!.padding = new RectOffset(0, 0, 0, 40);
        Add<RectMask2D>();
        Add<MargenBanner>();
        var scroll = Add<ScrollRect>();
        scroll.viewport = rect;
        scroll.content = grid.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
        return grid;
    }

    /// <summary>
    /// Makes this node a clipped view of one long text that scrolls vertically; <paramref name="write"/>
    /// puts the text on the content node. The view is an invisible surface, so a drag anywhere in it
    /// scrolls. Returns the content node.
    /// </summary>
    public UiNode ScrollingText(Func<UiNode, UiNode> write)
    {
        Image(new Color(1, 1, 1, 0));
        Add<RectMask2D>();
        var contenido = write(Child("Contenido").Top(0, 1000));
        var texto = contenido.go.GetComponent<Text>()!;
        texto.resizeTextForBestFit = false;
        texto.verticalOverflow = VerticalWrapMode.Overflow;
        contenido.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = Add<ScrollRect>();
        scroll.content = contenido.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
        return contenido;
    }

    /// <summary>Lays the children out in a grid of fixed cells.</summary>
    public UiNode Grid(float cellWidth, float cellHeight, float spacing, int columns)
    {
        var grid = go.GetComponent<GridLayoutGroup>() ?? go.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(cellWidth, cellHeight);
        grid.spacing = new Vector2(spacing, spacing);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        return this;
    }

    /// <summary>Opens and closes with the usual scale-and-fade animator ("Open", "Close"), or with <paramref name="controller"/>.</summary>
    public UiNode Animated(AnimatorController? controller = null)
    {
        var animator = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller ?? AnimatorController.OpenClose();
        return this;
    }

    public AudioSource Audio() => go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
}
