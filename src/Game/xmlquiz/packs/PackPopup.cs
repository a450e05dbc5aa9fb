namespace CasualQuiz.Game;

/// <summary>
/// A pack popup over whatever scene is open: a white card with a coloured header, a message and
/// one or two buttons, in the player's language. Closing it (button or back key) plays the popup
/// kit's closing animation; the confirm button runs <see cref="confirmed"/> first.
/// </summary>
public class PackPopup : Behaviour
{
    const string CanvasName = "PackPopupCanvas";
    const int CanvasOrder = 500;

    public Action? confirmed;

    public bool IsClosing { get; private set; }

    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        PopupKit.Close(gameObject);
    }

    public void Confirm()
    {
        if (IsClosing) return;
        var action = confirmed;
        Close();
        action?.Invoke();
    }

    /// <summary>A message with an OK button.</summary>
    public static PackPopup Message(string[] title, string[] body, Color colour) => Build(title, body, colour, null, null);

    /// <summary>A question with a button that keeps things as they are and one that goes ahead.</summary>
    public static PackPopup Question(string[] title, string[] body, Color colour, string yesTextId, Action yes) => Build(title, body, colour, yesTextId, yes);

    static PackPopup Build(string[] title, string[] body, Color colour, string? yesTextId, Action? yes)
    {
        var card = OverlayCanvas().Child("PackPopup").Box(0.5f, 0.5f, 940, 960).Image(UiStyle.Card);
        var popup = card.Add<PackPopup>();
        popup.confirmed = yes;
        card.Child("Cabecera").Top(0, InicioWalletPopups.AltoCabecera).Image(colour)
            .Child("Titulo").Stretch(40, 16, 40, 16).Localized(title, UiStyle.HeadingSize, Color.white, bold: true);
        card.Child("Mensaje").Stretch(60, InicioWalletPopups.AltoCabecera + 50, 60, UiStyle.ButtonHeight + 110)
            .Localized(body, UiStyle.BodySize, UiStyle.Ink);
        if (yes == null)
            card.Child("Aceptar").Bottom(60, UiStyle.ButtonHeight, 220).LabelButton("ok", colour, popup, nameof(Close));
        else
        {
            card.Child("Conservar").Box(0, 0, 380, UiStyle.ButtonHeight, 60, 60).LabelButton("pack_keep", UiStyle.Skip, popup, nameof(Close));
            card.Child("Confirmar").Box(1, 0, 380, UiStyle.ButtonHeight, -60, 60).LabelButton(yesTextId!, colour, popup, nameof(Confirm));
        }
        PopupKit.Open(card.go);
        return popup;
    }

    /// <summary>The canvas above the scene's own that holds pack popups, made when first needed.</summary>
    static UiNode OverlayCanvas()
    {
        if (GameObject.Find(CanvasName) is { } found) return UiNode.Wrap(found);
        var canvas = UiNode.Root(CanvasName);
        canvas.Add<Canvas>().sortingOrder = CanvasOrder;
        return canvas;
    }
}
