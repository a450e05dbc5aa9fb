namespace CasualQuiz.Game;

/// <summary>Places a copy of a template under its own object when it starts.</summary>
public class instatePrefab : Behaviour
{
    public GameObject prefabInst;

    public override void Start()
    {
        if (prefabInst != null) Instantiate(prefabInst, transform);
    }
}
