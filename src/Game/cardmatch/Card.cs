namespace CasualQuiz.Game;

/// <summary>
/// One card of the memory board: an icon over a back plate, with a highlight for the first card of a
/// pair. A card whose icon is hidden is out of play and ignores taps.
/// </summary>
public class Card : Behaviour
{
    public const int IconCount = 40;
    public const float HalfFlipSeconds = 0.15f;

    public GameManager gameManager;
    public int no;
    public int type;
    public Image bg;
    public Image fg;
    public Image on;
    public Transform tr;
    public bool ok = true;
    public Sprite[] sprites = new Sprite[IconCount];

    public override void Awake()
    {
        tr = transform;
        LoadSprites();
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(() => OnPress(true));
    }

    /// <summary>The resource of icon <paramref name="index"/> (0 to 39): "Icons/rpg01" … "Icons/rpg40".</summary>
    public static string IconResource(int index) => "Icons/rpg" + (index + 1).ToString("00");

    private void LoadSprites()
    {
        sprites = new Sprite[IconCount];
        for (int i = 0; i < IconCount; i++)
            sprites[i] = Resources.Load<Sprite>(IconResource(i))!;
    }

    /// <summary>A press on the card; the argument is ignored.</summary>
    public void OnPress(bool isPressed)
    {
        if (ok && gameManager) gameManager.SetChoice(this);
    }

    public void SetCard(int n, int t)
    {
        ok = true;
        no = n;
        type = t;
        if (t == -1) fg.enabled = false;
        else if (t >= 0 && t < sprites.Length) fg.sprite = sprites[t];
    }

    /// <summary>Turns the card away: it leaves play and its icon disappears halfway through the turn.</summary>
    public void FlipOffCard()
    {
        ok = false;
        Flip(HideFg);
    }

    /// <summary>Turns the card towards the player: it comes into play and its icon appears halfway through.</summary>
    public void FlipOnCard()
    {
        ok = true;
        Flip(ShowFg);
    }

    private void Flip(Action atEdge)
    {
        // A new flip replaces one still turning; each flip sets the icon at its own edge.
        Tween.Kill(tr);
        tr.localRotation = Quaternion.identity;
        Tween.Sequence().SetTarget(tr)
            .Append(tr.LocalRotateTo(new Vector3(0f, 90f, 0f), HalfFlipSeconds).SetEase(Ease.Linear).OnComplete(atEdge))
            .Append(tr.LocalRotateTo(Vector3.zero, HalfFlipSeconds).SetEase(Ease.Linear));
    }

    public void ShowFg() => fg.enabled = true;

    public void HideFg() => fg.enabled = false;

    /// <summary>The card is in play with its icon showing.</summary>
    public bool FaceUp => fg && fg.enabled;
}
