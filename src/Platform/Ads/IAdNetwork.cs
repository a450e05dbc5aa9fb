namespace CasualQuiz.Platform;

/// <summary>
/// The ad network behind the ad handles: it answers loads, shows and hides ads, and reports what the
/// player does with them through <see cref="Ad.Report"/>. Calls come on the main thread;
/// <see cref="Tick"/> runs once per frame before the queued events are delivered.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    void SetPauseOnBackground(bool pause);

    /// <summary>Starts a load; answer it later with <see cref="AdLoad.Succeed"/> or <see cref="AdLoad.Fail"/>.</summary>
    void Load(AdLoad load);

    /// <summary>A full-screen ad opens; a view becomes visible.</summary>
    void Show(Ad ad);

    /// <summary>A view is hidden (it stays loaded).</summary>
    void Hide(Ad ad);

    void Destroy(Ad ad);

    void Tick();
}
