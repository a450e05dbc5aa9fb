namespace CasualQuiz.Game;

/// <summary>
/// Hit areas of the ball quiz's immediate-mode buttons, given as fractions (x, y, width, height) of the
/// screen from its top-left corner. The fractions are taken of the letterboxed game page, so the areas
/// stay over the drawn buttons whatever shape the window has; on a 1080 × 1920 window that is the window.
/// </summary>
public static class PantallaGui
{
    /// <summary>The GUI rectangle (pixels, origin top left) of a fraction of the game page.</summary>
    public static Rect Rect(float x, float y, float w, float h)
    {
        var v = Screen.viewport;
        float top = Screen.height - (v.y + v.height);
        return new Rect(v.x + x * v.width, top + y * v.height, w * v.width, h * v.height);
    }

    /// <summary>A skin whose buttons draw nothing: only their hit areas matter.</summary>
    public static GUISkin Transparente()
    {
        var skin = new GUISkin();
        skin.button.backgroundColor = Color.clear;
        skin.button.normal.textColor = Color.clear;
        skin.box.backgroundColor = Color.clear;
        return skin;
    }

    /// <summary>A transparent button with an empty caption at a fraction of the page.</summary>
    public static bool Boton(float x, float y, float w, float h) => GUI.Button(Rect(x, y, w, h), "");

    /// <summary>Plays the legacy animation of a drawn button, if it has one.</summary>
    public static void Anima(GameObject? boton)
    {
        var anim = boton != null ? boton.GetComponent<Animation>() : null;
        if (anim != null)
        {
            anim.Stop();
            anim.Play();
        }
    }

    /// <summary>True while a popup of the popup kit is open under <paramref name="canvas"/>.</summary>
    public static bool HayPopup(Transform? canvas)
    {
        if (canvas == null) return false;
        for (int i = 0; i < canvas.childCount; i++)
            if (canvas.GetChild(i).gameObject.GetComponent<PopupBackdrop>() != null) return true;
        return false;
    }
}
