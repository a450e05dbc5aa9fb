namespace CasualQuiz.Platform;

/// <summary>The animatable values of an object, one curve each.</summary>
public enum ClipProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    /// <summary>Anchored position of a rectangle transform (UI); plain transforms take it as local position.</summary>
    AnchoredPositionX, AnchoredPositionY,
    ScaleX, ScaleY, ScaleZ,
    EulerX, EulerY, EulerZ,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The canvas group's alpha when the object has one, else the alpha of its graphic's colour.</summary>
    Alpha,
    /// <summary>The object's active flag: on while the curve is at 0.5 or more.</summary>
    Active,
}
