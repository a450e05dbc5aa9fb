namespace CasualQuiz.Game;

/// <summary>Counts its life down each frame and removes its object once the life is spent.</summary>
public class Destroyer : Behaviour
{
    public float lifeTime = 1f;

    public override void Update()
    {
        lifeTime -= Time.deltaTime;
        if (lifeTime < 0f) Destroy(gameObject);
    }
}
