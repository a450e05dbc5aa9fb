namespace CasualQuiz.Game;

/// <summary>
/// Enter presses this button, the main one of its popup (or screen), while nothing is open over it.
/// </summary>
public class TeclaIntro : Behaviour
{
    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return)) return;
        var boton = GetComponent<Button>();
        if (boton == null || !boton.IsInteractable() || !EnCima()) return;
        boton.onClick.Invoke();
    }

    /// <summary>True when no other screen piece is open over this button's popup, at any level up to its canvas.</summary>
    private bool EnCima()
    {
        var t = RaizDelPopup();
        for (; t.parent != null; t = t.parent)
        {
            var padre = t.parent;
            for (int i = t.GetSiblingIndex() + 1; i < padre.childCount; i++)
            {
                var encima = padre.GetChild(i).gameObject;
                if (encima.activeInHierarchy && encima.GetComponent<AvisoJugador>() == null) return false;
            }
        }
        return true;
    }

    /// <summary>The open popup this button belongs to, or the button itself outside popups.</summary>
    private Transform RaizDelPopup()
    {
        for (var t = transform; t != null; t = t.parent)
            if (PopupKit.IsOpen(t.gameObject)) return t;
        return transform;
    }
}
