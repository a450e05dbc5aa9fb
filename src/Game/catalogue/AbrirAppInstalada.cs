namespace CasualQuiz.Game;

/// <summary>Launches one app by its package name when it is installed; otherwise nothing happens.</summary>
public class AbrirAppInstalada : Behaviour
{
    public string paquete = "<App Package Name>";

    public void OpenApp()
    {
        if (!Application.InstalledApps.Launch(paquete)) Debug.Log($"AbrirAppInstalada: {paquete} no esta instalada");
    }
}
