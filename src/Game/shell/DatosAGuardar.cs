using System.Reflection;

namespace CasualQuiz.Game;

/// <summary>
/// The record kept in the state file: language, switches, the ball quiz's stars and best scores
/// per level, coins, power-ups and the tutorial flag. A new instance holds the values a first
/// start begins with. The members are stored by name in the file, so their names, types and
/// order are part of the file format and must not change.
/// </summary>
[Serializable]
public class DatosAGuardar
{
    /// <summary>Chosen language: 0 Spanish, 1 English, 2 French, 3 German, 4 Chinese, 5 Italian.</summary>
    public int idioma;
    public bool efectosSonido = true;
    public bool musica = true;
    public bool textoHablado;

    // Stars won on each level of the ball quiz, theme by theme, levels 1 to 9.
    public int numeroDeEstrellasFaseIconos1;
    public int numeroDeEstrellasFaseIconos2;
    public int numeroDeEstrellasFaseIconos3;
    public int numeroDeEstrellasFaseIconos4;
    public int numeroDeEstrellasFaseIconos5;
    public int numeroDeEstrellasFaseIconos6;
    public int numeroDeEstrellasFaseIconos7;
    public int numeroDeEstrellasFaseIconos8;
    public int numeroDeEstrellasFaseIconos9;
    public int numeroDeEstrellasFaseAnimales1;
    public int numeroDeEstrellasFaseAnimales2;
    public int numeroDeEstrellasFaseAnimales3;
    public int numeroDeEstrellasFaseAnimales4;
    public int numeroDeEstrellasFaseAnimales5;
    public int numeroDeEstrellasFaseAnimales6;
    public int numeroDeEstrellasFaseAnimales7;
    public int numeroDeEstrellasFaseAnimales8;
    public int numeroDeEstrellasFaseAnimales9;
    public int numeroDeEstrellasFaseDisney1;
    public int numeroDeEstrellasFaseDisney2;
    public int numeroDeEstrellasFaseDisney3;
    public int numeroDeEstrellasFaseDisney4;
    public int numeroDeEstrellasFaseDisney5;
    public int numeroDeEstrellasFaseDisney6;
    public int numeroDeEstrellasFaseDisney7;
    public int numeroDeEstrellasFaseDisney8;
    public int numeroDeEstrellasFaseDisney9;
    public int numeroDeEstrellasFaseCineYTv1;
    public int numeroDeEstrellasFaseCineYTv2;
    public int numeroDeEstrellasFaseCineYTv3;
    public int numeroDeEstrellasFaseCineYTv4;
    public int numeroDeEstrellasFaseCineYTv5;
    public int numeroDeEstrellasFaseCineYTv6;
    public int numeroDeEstrellasFaseCineYTv7;
    public int numeroDeEstrellasFaseCineYTv8;
    public int numeroDeEstrellasFaseCineYTv9;
    public int numeroDeEstrellasFaseMatematicas1;
    public int numeroDeEstrellasFaseMatematicas2;
    public int numeroDeEstrellasFaseMatematicas3;
    public int numeroDeEstrellasFaseMatematicas4;
    public int numeroDeEstrellasFaseMatematicas5;
    public int numeroDeEstrellasFaseMatematicas6;
    public int numeroDeEstrellasFaseMatematicas7;
    public int numeroDeEstrellasFaseMatematicas8;
    public int numeroDeEstrellasFaseMatematicas9;

    // Best score of each level of the ball quiz, theme by theme, levels 1 to 9.
    public int maximaPuntuacionFaseIconos1;
    public int maximaPuntuacionFaseIconos2;
    public int maximaPuntuacionFaseIconos3;
    public int maximaPuntuacionFaseIconos4;
    public int maximaPuntuacionFaseIconos5;
    public int maximaPuntuacionFaseIconos6;
    public int maximaPuntuacionFaseIconos7;
    public int maximaPuntuacionFaseIconos8;
    public int maximaPuntuacionFaseIconos9;
    public int maximaPuntuacionFaseAnimales1;
    public int maximaPuntuacionFaseAnimales2;
    public int maximaPuntuacionFaseAnimales3;
    public int maximaPuntuacionFaseAnimales4;
    public int maximaPuntuacionFaseAnimales5;
    public int maximaPuntuacionFaseAnimales6;
    public int maximaPuntuacionFaseAnimales7;
    public int maximaPuntuacionFaseAnimales8;
    public int maximaPuntuacionFaseAnimales9;
    public int maximaPuntuacionFaseDisney1;
    public int maximaPuntuacionFaseDisney2;
    public int maximaPuntuacionFaseDisney3;
    public int maximaPuntuacionFaseDisney4;
    public int maximaPuntuacionFaseDisney5;
    public int maximaPuntuacionFaseDisney6;
    public int maximaPuntuacionFaseDisney7;
    public int maximaPuntuacionFaseDisney8;
    public int maximaPuntuacionFaseDisney9;
    public int maximaPuntuacionFaseCineYTv1;
    public int maximaPuntuacionFaseCineYTv2;
    public int maximaPuntuacionFaseCineYTv3;
    public int maximaPuntuacionFaseCineYTv4;
    public int maximaPuntuacionFaseCineYTv5;
    public int maximaPuntuacionFaseCineYTv6;
    public int maximaPuntuacionFaseCineYTv7;
    public int maximaPuntuacionFaseCineYTv8;
    public int maximaPuntuacionFaseCineYTv9;
    public int maximaPuntuacionFaseMatematicas1;
    public int maximaPuntuacionFaseMatematicas2;
    public int maximaPuntuacionFaseMatematicas3;
    public int maximaPuntuacionFaseMatematicas4;
    public int maximaPuntuacionFaseMatematicas5;
    public int maximaPuntuacionFaseMatematicas6;
    public int maximaPuntuacionFaseMatematicas7;
    public int maximaPuntuacionFaseMatematicas8;
    public int maximaPuntuacionFaseMatematicas9;

    public int numeroDeMonedas;
    // Power-ups: sand timers, magnets and wings; a new player starts with five of each.
    public int numeroDeRelojes = 5;
    public int numeroDeImanes = 5;
    public int numeroDeAlas = 5;
    public bool tutorialVisto;

    /// <summary>The stored members in the order they are written.</summary>
    internal static readonly IReadOnlyList<FieldInfo> Miembros = typeof(DatosAGuardar)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();
}
