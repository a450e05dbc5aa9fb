namespace CasualQuiz.Platform;

/// <summary>Draws four offset copies of the graphic around it: an outline.</summary>
public class Outline : Shadow
{
    public override int OffsetCount => 4;

    public override Vector2 OffsetAt(int index)
    {
        var d = effectDistance;
        return index switch
        {
            0 => new Vector2(d.x, d.y),
            1 => new Vector2(d.x, -d.y),
            2 => new Vector2(-d.x, d.y),
            _ => new Vector2(-d.x, -d.y),
        };
    }
}
