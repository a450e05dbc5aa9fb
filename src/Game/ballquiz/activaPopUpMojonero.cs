namespace CasualQuiz.Game;

/// <summary>Opens the level's pop-ups: the start pop-up 0.1 s after the level begins, and the win or game-over pop-up when asked.</summary>
public class activaPopUpMojonero : Behaviour
{
    public const float Retraso = 0.1f;

    public GameObject popUpInicio;
    public GameObject popUpWin;
    public GameObject popUpGameOver;

    /// <summary>Whether this one opens the start pop-up by itself.</summary>
    public bool abreInicio = true;

    public override void Start()
    {
        if (abreInicio) Invoke(nameof(SalePopup), Retraso);
    }

    public void SalePopup() => Abre(popUpInicio, -1);

    public void salePopupWin() => Invoke(nameof(salePopupWinConRetraso), Retraso);

    public void salePopupGameOver() => Invoke(nameof(salePopupGameOverConRetraso), Retraso);

    public void salePopupWinConRetraso() => Abre(popUpWin, 1);

    public void salePopupGameOverConRetraso() => Abre(popUpGameOver, -1);

    // An opener opens its template (the win one for index 1); a plain pop-up opens itself.
    private static void Abre(GameObject? objeto, int indice)
    {
        if (objeto == null) return;
        var opener = objeto.GetComponent<PopupOpener>();
        if (opener != null)
        {
            if (indice >= 0) opener.indice = indice;
            opener.OpenPopup();
        }
        else PopupKit.Open(objeto);
    }
}
