/*
 * Turns a property name such as "localScale.y" into the ClipProperty it animates, through a table
 * that Build fills once when the class is first used.
 */
namespace CasualQuiz.Platform;

/// <summary>The familiar serialized property names of animatable values, mapped to <see cref="ClipProperty"/>.</summary>
internal static class ClipPropertyNames
{
    private static readonly Dictionary<string, ClipProperty> Names = Build();

    /// <summary>
    /// Case matters, but outer spaces do not, and null simply fails. On failure the out value is
    /// the enum's default, LocalPositionX, so check the result first.
    /// </summary>
    public static bool TryParse(string propertyName, out ClipProperty property)
        => Names.TryGetValue((propertyName ?? "").Trim(), out property);

    private static Dictionary<string, ClipProperty> Build()
    {
        var map = new Dictionary<string, ClipProperty>(StringComparer.Ordinal);
        void Vector(ClipProperty first, int count, params string[] stems)
        {
            // Adding i relies on the components standing next to each other in ClipProperty, in x,
            // y, z order: ScaleX + 1 is ScaleY.
            foreach (var stem in stems)
                for (int i = 0; i < count; i++) map[$"{stem}.{"xyzw"[i]}"] = first + i;
        }
        Vector(ClipProperty.LocalPositionX, 3, "localPosition", "m_LocalPosition");
        Vector(ClipProperty.AnchoredPositionX, 2, "anchoredPosition", "m_AnchoredPosition");
        Vector(ClipProperty.ScaleX, 3, "localScale", "m_LocalScale");
        Vector(ClipProperty.EulerX, 3, "localEulerAngles", "localEulerAnglesRaw", "localEulerAnglesBaked", "m_LocalEulerAngles");
        foreach (var stem in new[] { "color", "m_Color" })
            for (int i = 0; i < 4; i++) map[$"{stem}.{"rgba"[i]}"] = ClipProperty.ColorR + i;
        map["alpha"] = map["m_Alpha"] = ClipProperty.Alpha;
        map["m_IsActive"] = map["isActive"] = map["active"] = ClipProperty.Active;
        return map;
    }
}
