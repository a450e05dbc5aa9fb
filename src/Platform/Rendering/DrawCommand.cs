namespace CasualQuiz.Platform;

public enum DrawKind
{
    /// <summary>A camera's pass begins: clear its viewport (if <see cref="DrawCommand.Clear"/>) and set up its view for meshes.</summary>
    Camera,
    /// <summary>Textured triangles (<see cref="DrawCommand.Points"/>, three per triangle) tinted by the colour.</summary>
    Triangles,
    /// <summary>One line of text whose top-left is <see cref="DrawCommand.Position"/>, rotated by <see cref="DrawCommand.Rotation"/>.</summary>
    Text,
    /// <summary>A primitive mesh (<see cref="DrawCommand.Primitive"/>) placed by <see cref="DrawCommand.World"/>, seen by the current camera.</summary>
    Mesh,
    /// <summary>Clip what follows to <see cref="DrawCommand.Clip"/> (intersected with the enclosing clip) until the matching PopClip.</summary>
    PushClip,
    PopClip,
}

/// <summary>
/// One thing to draw. Screen positions are window pixels with the origin at the TOP LEFT (y down); texture
/// coordinates are normalised with the origin at the TOP LEFT of the picture (rows as stored in the file).
/// </summary>
public sealed class DrawCommand
{
    public DrawKind Kind;
    public Color Color = Color.white;
    /// <summary>Null draws a plain colour.</summary>
    public Texture? Texture;
    public Vector2[] Points = Array.Empty<Vector2>();
    public Vector2[] UVs = Array.Empty<Vector2>();

    public string Text = "";
    public Font? Font;
    /// <summary>Text height in pixels.</summary>
    public float FontSize;
    public FontStyle FontStyle;
    public Vector2 Position;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;

    public Rect Clip;

    public Camera? Camera;
    public Rect Viewport;
    public bool Clear;
    public Matrix4x4 World;
    public PrimitiveType Primitive;

    /// <summary>The object the command came from (for debugging and dumps).</summary>
    public GameObject? Source;
}
