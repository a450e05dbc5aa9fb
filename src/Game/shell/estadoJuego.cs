using System.Reflection;

namespace CasualQuiz.Game;

/// <summary>
/// Keeps the saved state (see <see cref="DatosAGuardar"/>) in memory for the whole run and reads
/// and writes the state file. The first instance created becomes <see cref="estadojuego"/> and
/// survives scene loads; any later one removes itself, so the values loaded at start-up stay.
/// A component nobody configured starts with the values of a first start.
/// </summary>
public class estadoJuego : Behaviour
{
    /// <summary>The one live instance.</summary>
    public static estadoJuego estadojuego;

    /// <summary>Full path of the state file.</summary>
    public string rutaArchivo;

    /// <summary>Chosen language: 0 Spanish, 1 English, 2 French, 3 German, 4 Chinese, 5 Italian.</summary>
    public int idioma;
    public bool efectosSonido;
    public bool musica;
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
    // Power-ups: sand timers, magnets and wings.
    public int numeroDeRelojes;
    public int numeroDeImanes;
    public int numeroDeAlas;
    public bool tutorialVisto;

    private const string NombreArchivo = "/datos.dat";

    // Each stored member paired with the field of the same name here.
    private static readonly (FieldInfo Datos, FieldInfo Propio)[] Campos =
        DatosAGuardar.Miembros.Select(d => (d, CampoPropio(d))).ToArray();

    public estadoJuego() => CopiarDesde(new DatosAGuardar());

    public override void Awake()
    {
        rutaArchivo = Application.persistentDataPath + NombreArchivo;
        if (estadojuego == null)
        {
            estadojuego = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (estadojuego != this)
        {
            Destroy(gameObject);
        }
    }

    public override void Start()
    {
        if (estadojuego == this) Cargar();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(estadojuego, this)) estadojuego = null!;
    }

    /// <summary>
    /// Loads the state file into the fields, or sets the first-start values when there is no file.
    /// A file that cannot be read as a whole state record changes nothing: the fields keep their
    /// values, the file stays as it is, and one line is logged.
    /// </summary>
    public void Cargar()
    {
        if (!File.Exists(rutaArchivo))
        {
            CopiarDesde(new DatosAGuardar());
            return;
        }
        try
        {
            using var archivo = new MemoryStream(LeerArchivo(rutaArchivo));
            CopiarDesde(DatosAGuardarCodec.Read(archivo, ADatos()));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"estadoJuego: no se pudo cargar {rutaArchivo} ({e.Message}); se mantienen los valores actuales");
        }
    }

    /// <summary>
    /// Writes all fields to the state file. The new contents go to a temporary file in the same
    /// folder, reach the disk, and only then take the old file's place in one step, so the previous
    /// file survives if the app dies while writing.
    /// </summary>
    public void Guardar()
    {
        string temporal = rutaArchivo + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(rutaArchivo))!);
            using (var archivo = new FileStream(temporal, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                DatosAGuardarCodec.Write(archivo, ADatos());
                archivo.Flush(flushToDisk: true);
            }
            File.Move(temporal, rutaArchivo, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"estadoJuego: no se pudo guardar {rutaArchivo} ({e.Message}); el archivo anterior sigue intacto");
            TryDelete(temporal);
        }
    }

    private static byte[] LeerArchivo(string ruta)
    {
        if (!SafeFile.TryReadAllBytes(ruta, DatosAGuardarCodec.MaxFileBytes, out var bytes, out var error))
            throw new InvalidDataException(error);
        return bytes;
    }

    private static void TryDelete(string ruta)
    {
        try { File.Delete(ruta); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static FieldInfo CampoPropio(FieldInfo guardado)
    {
        var propio = typeof(estadoJuego).GetField(guardado.Name, BindingFlags.Public | BindingFlags.Instance);
        if (propio is null || propio.FieldType != guardado.FieldType)
            throw new MissingFieldException(nameof(estadoJuego), guardado.Name);
        return propio;
    }

    private DatosAGuardar ADatos()
    {
        var datos = new DatosAGuardar();
        foreach (var (d, propio) in Campos) d.SetValue(datos, propio.GetValue(this));
        return datos;
    }

    private void CopiarDesde(DatosAGuardar datos)
    {
        foreach (var (d, propio) in Campos) propio.SetValue(this, d.GetValue(datos));
    }
}
