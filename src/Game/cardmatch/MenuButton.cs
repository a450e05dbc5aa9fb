namespace CasualQuiz.Game;

/// <summary>
/// One solid button of the memory game's menus: the object the ray must hit, the clip played and the
/// object it plays on, what is said, and what follows.
/// </summary>
public sealed record MenuButton(GameObject? Button, GameObject? AnimatedObject, AnimationClip? Clip, string? Spoken, Action Then);
