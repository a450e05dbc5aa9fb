namespace CasualQuiz.Game;

/// <summary>
/// The building blocks the question-list quiz screens share: full screens, a coloured header, big
/// buttons with an icon or a label (with an argument when the action takes one), a dimmed popup
/// card, and the spinner shown while something loads. The quizzes speak English.
/// </summary>
internal static class QuizUi
{
    public const float HeaderHeight = 200f;
    public static readonly Color Dim = new(0.13f, 0.1f, 0.2f, 0.6f);
    public static readonly Color DarkPage = UiStyle.Hex("#2D2A4A");

    /// <summary>A full screen with its own background colour.</summary>
    public static UiNode Screen(UiNode canvas, string name, Color background)
    {
        var screen = canvas.Child(name);
        screen.Image(background).go.GetComponent<Image>()!.type = Image.Type.Simple;
        return screen;
    }

    /// <summary>A coloured band at the top with a title and, when given, a plate on the left and one on the right.</summary>
    public static UiNode Header(UiNode screen, string title, Color colour)
    {
        var header = screen.Child("Cabecera").Top(0, HeaderHeight).Image(colour);
        header.go.GetComponent<Image>()!.type = Image.Type.Simple;
        header.Child("Titulo").Stretch(170, 20, 170, 20).Text(title, UiStyle.HeadingSize, Color.white, bold: true);
        return header;
    }

    /// <summary>A round white plate with an icon, at the left or right end of a header.</summary>
    public static UiNode Plate(UiNode header, string name, string icon, bool right, Behaviour target, string method) =>
        header.Child(name).Box(right ? 1 : 0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, right ? -36 : 36).IconPlate(icon).OnTap(target, method);

    /// <summary>A big rounded button with a white label.</summary>
    public static UiNode Button(UiNode node, string label, Color colour, Behaviour target, string method, int size = UiStyle.BodySize)
    {
        node.Image(colour).Shadowed().OnTap(target, method);
        node.Child("Label").Stretch(24, 8, 24, 8).Text(label, size, Color.white, bold: true);
        return node;
    }

    /// <summary>A big rounded button whose action takes a bool.</summary>
    public static UiNode Button(UiNode node, string label, Color colour, Behaviour target, string method, bool argument, int size = UiStyle.BodySize) =>
        WithArgument(node, label, colour, size, b => b.onClick.AddPersistentListener(target, method, argument));

    /// <summary>A big rounded button whose action takes an int.</summary>
    public static UiNode Button(UiNode node, string label, Color colour, Behaviour target, string method, int argument, int size) =>
        WithArgument(node, label, colour, size, b => b.onClick.AddPersistentListener(target, method, argument));

    private static UiNode WithArgument(UiNode node, string label, Color colour, int size, Action<Button> listen)
    {
        node.Image(colour).Shadowed();
        listen(node.go.GetComponent<Button>() ?? node.Add<Button>());
        node.Child("Label").Stretch(24, 8, 24, 8).Text(label, size, Color.white, bold: true);
        return node;
    }

    /// <summary>A small hint under a button, such as the keys that press it.</summary>
    public static UiNode Hint(UiNode button, string text, Color colour)
    {
        var hint = button.Child("Teclas").Box(0.5f, 0f, 300, 56, 0, -64).Text(text, UiStyle.SmallSize - 6, colour);
        hint.go.GetComponent<Text>()!.raycastTarget = false;
        return hint;
    }

    /// <summary>A popup: the screen dimmed and a white card in the middle; hidden until opened.</summary>
    public static UiNode Popup(UiNode parent, string name, float width, float height)
    {
        var popup = parent.Child(name).Image(Dim);
        popup.go.GetComponent<Image>()!.type = Image.Type.Simple;
        popup.Active(false);
        return popup.Child("Tarjeta").Box(0.5f, 0.5f, width, height).Image(UiStyle.Card).Shadowed(10);
    }

    /// <summary>A popup that asks a question with a yes and a no button.</summary>
    public static GameObject Confirm(UiNode parent, string name, string question, Behaviour target, string yes, string no)
    {
        var card = Popup(parent, name, 860, 560);
        card.Child("Pregunta").Top(60, 220, 50).Text(question, UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        Button(card.Child("Si").Box(0, 0, 340, UiStyle.ButtonHeight, 60, 70), "Yes", UiStyle.No, target, yes);
        Button(card.Child("No").Box(1, 0, 340, UiStyle.ButtonHeight, -60, 70), "No", UiStyle.Primary, target, no);
        return card.go.transform.parent!.gameObject;
    }

    /// <summary>A spinning timer icon with an animation component, shown while something loads.</summary>
    public static Animation Spinner(UiNode parent, string name, Color colour)
    {
        var spinner = parent.Child(name).Box(0.5f, 0.5f, 220, 220).Picture(AssetCatalog.Icon("timer"), colour);
        spinner.Add<GiraReloj>().gradosPorSegundo = 200f;
        var animation = spinner.Add<Animation>();
        spinner.Active(false);
        return animation;
    }

    /// <summary>A text that reads a stored number each time it is shown ("Highscore: 120").</summary>
    public static UiNode StoredNumber(UiNode node, string prefix, string key, bool isFloat, int size, Color colour)
    {
        node.Text(prefix + "0", size, colour, bold: true);
        var label = node.Add<StoredNumberText>();
        label.prefix = prefix;
        label.key = key;
        label.isFloat = isFloat;
        return node;
    }
}
