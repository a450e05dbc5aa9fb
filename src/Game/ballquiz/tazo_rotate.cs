namespace CasualQuiz.Game;

/// <summary>Turns its object steadily, in degrees per second about each axis.</summary>
public class tazo_rotate : Behaviour
{
    public float rotate_x;
    public float rotate_y;
    public float rotate_z;

    public override void Update() => transform.Rotate(new Vector3(rotate_x, rotate_y, rotate_z) * Time.deltaTime);
}
