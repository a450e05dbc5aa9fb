namespace CasualQuiz.Platform;

/// <summary>
/// A part of the engine that takes its turn in the frame (input, physics, pointer events, drawing).
/// Systems are added to the world by the host or by the subsystem that needs them.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The current world's one system of type <typeparamref name="T"/>, installed on first use.</summary>
    public static T InstallOnce<T>() where T : EngineSystem, new() => SystemSlot<T>.Current;

    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    public virtual void OnInput() { }
    public virtual void OnFixedStep(float dt) { }
    public virtual void OnContacts() { }
    public virtual void OnPointer() { }
    /// <summary>After every behaviour's Update (tweens run here).</summary>
    public virtual void OnAfterUpdate() { }
    public virtual void OnDraw() { }
    public virtual void OnEndOfFrame() { }
    public virtual void OnObjectDestroyed(GameObject go) { }
    public virtual void OnSceneLoaded(Scene scene) { }
}
