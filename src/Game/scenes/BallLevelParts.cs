namespace CasualQuiz.Game;

/// <summary>What a ball-quiz level's builder hands to the HUD: the canvas, the level's main objects and its data.</summary>
internal sealed record BallLevelParts(
    UiNode Canvas,
    Camera Camera,
    ConfiEscena Config,
    AssetCatalog.BallTheme Theme,
    AssetCatalog.BallLevel Level,
    questionGenerator Questions,
    ballsGenerator Balls,
    GameObject Board,
    GameObject Container,
    AudioSource Music);
