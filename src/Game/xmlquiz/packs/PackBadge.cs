namespace CasualQuiz.Game;

/// <summary>
/// Marks a category button as the player's own: a "Yours" ribbon in the player's language and a
/// remove control that asks before the pack goes.
/// </summary>
public class PackBadge : Behaviour
{
    public string packId = "";

    public void AskToRemove()
    {
        foreach (var pack in PlayerPacks.Library?.All ?? Array.Empty<PlayerPack>())
            if (pack.Id == packId)
            {
                PlayerPacks.AskToRemove(pack);
                return;
            }
    }

    /// <summary>Adds the ribbon and the remove control on top of <paramref name="button"/>.</summary>
    public static void Mark(GameObject button, PlayerPack pack)
    {
        var node = UiNode.Wrap(button);
        var badge = node.Add<PackBadge>();
        badge.packId = pack.Id;
        node.Child("Propio").Box(0, 1, 200, 64, 18, -18).Image(UiStyle.Gold)
            .Child("Texto").Stretch(10, 4, 10, 4).Says("pack_own", UiStyle.SmallSize - 6, UiStyle.Ink, bold: true)
            .With<Text>(t => t.raycastTarget = false);
        node.Child("Quitar").Box(1, 1, 84, 84, -14, -14).IconPlate("close", 18).OnTap(badge, nameof(AskToRemove));
    }
}
