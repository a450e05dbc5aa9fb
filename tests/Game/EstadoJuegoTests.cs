/*
 * Checks how estadoJuego saves and restores its members through the datos.dat file. Each test
 * creates a component on a headless host, lets one step run its start-up, then calls Guardar or
 * Cargar and compares members by name through reflection. Expected names and values come from the
 * tables and helpers here, not from the class being tested, so a changed name, order or type shows
 * up as a failure. Files are judged in three ways: with the NrbfDecoder library, against hex
 * fixtures, and by feeding Cargar damaged input. Tests share the static live instance, which the
 * constructor clears before each one.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.CompilerServices;
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class EstadoJuegoTests : IDisposable
{
    // The stored members as the file format defines them, written out independently of the code.
    private static readonly string[] Temas = ["Iconos", "Animales", "Disney", "CineYTv", "Matematicas"];
    /// <summary>
    /// Decides which names carry a bool; every other name is treated as an int. A flag missing from
    /// this list would get a number from ValoresDistintos, and Poner would then throw on SetValue.
    /// </summary>
    private static readonly string[] Booleanos = ["efectosSonido", "musica", "textoHablado", "tutorialVisto"];
    /// <summary>
    /// The order counts: the round-trip test compares this list with the record's member names
    /// position by position. It holds 4 + 45 + 45 + 5 = 99 names, the phase ones running from
    /// numeroDeEstrellasFaseIconos1 to maximaPuntuacionFaseMatematicas9. PorFase reads Temas while
    /// this initializer runs, and static fields are initialized in textual order, so Temas has to
    /// stay above.
    /// </summary>
    private static readonly string[] Nombres =
    [
        "idioma", "efectosSonido", "musica", "textoHablado",
        .. PorFase("numeroDeEstrellasFase"),
        .. PorFase("maximaPuntuacionFase"),
        "numeroDeMonedas", "numeroDeRelojes", "numeroDeImanes", "numeroDeAlas", "tutorialVisto",
    ];

    private readonly HeadlessHost _host = new();

    public EstadoJuegoTests()
    {
        // A host leaves the objects of the previous test's world undestroyed; forget its live instance.
        estadoJuego.estadojuego = null!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Computed on each use, so it follows whatever persistentDataPath is in force at that moment.
    /// </summary>
    private static string Ruta => Application.persistentDataPath + "/datos.dat";

    [Fact]
    public void FirstStartWithoutFileHoldsTheFirstStartValuesAndWritesNothing()
    {
        var estado = new GameObject("Estado").AddComponent<estadoJuego>();
        // These values are set before the first step and differ from the first-start ones, so the
        // test shows that start-up assigns the members instead of leaving what was there.
        estado.idioma = 3;
        estado.numeroDeRelojes = 0;
        estado.musica = false;

        _host.Step(1);

        Assert.Same(estado, estadoJuego.estadojuego);
        Assert.Equal(Ruta, estado.rutaArchivo);
        foreach (var nombre in Nombres)
            Assert.Equal(ValorInicial(nombre), Leer(estado, nombre));
        Assert.False(File.Exists(Ruta));
        // The wildcard also catches leftovers beside the real name, such as datos.dat.tmp.
        Assert.Empty(Directory.GetFiles(Application.persistentDataPath, "datos*"));
    }

    [Fact]
    public void GuardarThenCargarGivesBackEveryMember()
    {
        var estado = EstadoIniciado();
        var valores = ValoresDistintos();
        Poner(estado, valores);

        estado.Guardar();

        // Another reader sees a record of the right class with every member, in order, typed and valued.
        using (var archivo = File.OpenRead(Ruta))
        {
            var registro = NrbfDecoder.DecodeClassRecord(archivo);
            Assert.Equal("DatosAGuardar", registro.TypeName.FullName);
            Assert.Equal(Nombres, registro.MemberNames);
            foreach (var nombre in Nombres) Assert.Equal(valores[nombre], registro.GetRawValue(nombre));
        }
        Assert.Empty(Directory.GetFiles(Application.persistentDataPath, "*.tmp"));

        // Puts back first-start values, which differ from the saved ones in every member. A member
        // that Cargar skipped would therefore be noticed.
        Poner(estado, Nombres.ToDictionary(n => n, ValorInicial));
        estado.Cargar();

        foreach (var nombre in Nombres) Assert.Equal(valores[nombre], Leer(estado, nombre));
    }

    [Fact]
    public void AFileOfFirstStartValuesHasTheExpectedBytes()
    {
        EstadoIniciado().Guardar();

        var bytes = File.ReadAllBytes(Ruta);
        var inicio = Fixture("datos_inicio.hex");
        var final = Fixture("datos_final.hex");
        // Header 17 + library 76 + class name 19 + member count 4 + the 99 names 2824
        // + binary types 99 + primitive types 99 + library id 4 + values 95 * 4 + 4 + message end 1.
        Assert.Equal(3527, bytes.Length);
        // The fixtures pin only the two ends of the file; the part between them is covered here by
        // the total length alone.
        Assert.Equal(inicio, bytes[..inicio.Length]);
        Assert.Equal(final, bytes[^final.Length..]);
    }

    [Fact]
    public void TheWriterLaysOutASmallRecordByteForByte()
    {
        using var salida = new MemoryStream();
        // 0x12345678 has four different bytes, so a wrong byte order cannot go unseen; -2 covers
        // the sign and the bool covers a one-byte value after the ints.
        NrbfRecordWriter.WriteSingleObject(salida, "Punto", "Lib",
            [new("x", 0x12345678), new("y", -2), new("ok", true)]);

        Assert.Equal(Fixture("punto_record.hex"), salida.ToArray());
    }

    [Fact]
    public void ASecondEstadoJuegoInALaterSceneRemovesItselfAndTheFirstKeepsItsValues()
    {
        EscribirArchivo(new DatosAGuardar { idioma = 1, numeroDeMonedas = 40 });
        SceneManager.Register("EstadoEscenaA", () => new GameObject("Estado").AddComponent<estadoJuego>());
        SceneManager.Register("EstadoEscenaB", () => new GameObject("Estado").AddComponent<estadoJuego>());

        _host.LoadScene("EstadoEscenaA");
        // The instance reads the file during this step, so the file must be written before it.
        _host.Step(1);
        var primero = estadoJuego.estadojuego;
        Assert.Equal(1, primero.idioma);

        // The file changes behind the live instance; the later scene must not reload it.
        EscribirArchivo(new DatosAGuardar { idioma = 0, numeroDeMonedas = 7 });
        _host.LoadScene("EstadoEscenaB");
        _host.Step(2);

        Assert.Same(primero, estadoJuego.estadojuego);
        // Assert.Same compares references only and would also accept a destroyed object; the
        // conversion to bool asks whether the instance is still alive.
        Assert.True(primero);
        Assert.Same(primero, Assert.Single(EngineObject.FindObjectsOfType<estadoJuego>()));
        Assert.Equal(1, primero.idioma);
        Assert.Equal(40, primero.numeroDeMonedas);
    }

    [Fact]
    public void MembersAreMatchedByNameAndMissingOnesKeepTheirValues()
    {
        var estado = EstadoIniciado();
        // 2 is neither the first-start value 5 nor the 97000284 that ValoresDistintos gives this
        // member, so a reset or a stray load would both show.
        estado.numeroDeAlas = 2;
        var valores = ValoresDistintos();
        // The record departs from a normal one in four ways at once: reversed order, one member
        // left out, one unknown member added and, below, a different library name. None of them
        // may stop the known members from loading.
        var miembros = Nombres.Where(n => n != "numeroDeAlas").Reverse()
            .Select(n => new NrbfMember(n, valores[n]))
            .Append(new NrbfMember("miembroDeOtraVersion", 99))
            .ToArray();
        using (var archivo = File.Create(Ruta))
            NrbfRecordWriter.WriteSingleObject(archivo, "DatosAGuardar", "OtraBiblioteca", miembros);

        estado.Cargar();

        foreach (var nombre in Nombres.Where(n => n != "numeroDeAlas"))
            Assert.Equal(valores[nombre], Leer(estado, nombre));
        Assert.Equal(2, estado.numeroDeAlas);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not binary format")]
    [InlineData("cut in half")]
    [InlineData("no message end")]
    [InlineData("another class")]
    [InlineData("a string, not an object")]
    [InlineData("a member of another type")]
    [InlineData("absurd library name length")]
    [InlineData("absurd member count")]
    [InlineData("far too large")]
    public void ABadFileChangesNothingAndLogsOneLine(string caso)
    {
        var estado = EstadoIniciado();
        var antes = ValoresDistintos();
        // With distinct values in place, even a partial load is detected: the file with a wrongly
        // typed idioma, for example, still has good values for the other members.
        Poner(estado, antes);
        var contenido = ArchivoMalo(caso);
        File.WriteAllBytes(Ruta, contenido);
        // Counted after the set-up, so lines logged while starting are not charged to Cargar.
        var lineasAntes = Debug.Lines.Count;

        estado.Cargar();

        foreach (var nombre in Nombres) Assert.Equal(antes[nombre], Leer(estado, nombre));
        var linea = Assert.Single(Debug.Lines.Skip(lineasAntes));
        Assert.Contains(Ruta, linea);
        // A file that cannot be read must also stay on disk untouched, neither deleted nor
        // replaced.
        Assert.Equal(contenido, File.ReadAllBytes(Ruta));
    }

    [Fact]
    public void AGuardarThatCannotWriteKeepsThePreviousFile()
    {
        var estado = EstadoIniciado();
        estado.idioma = 1;
        estado.Guardar();
        var previo = File.ReadAllBytes(Ruta);
        // Something in the way of the new file: a folder where it would be written.
        Directory.CreateDirectory(Ruta + ".tmp");
        var lineasAntes = Debug.Lines.Count;

        // Changes the state so that a save which did get through would alter the bytes compared
        // below.
        estado.idioma = 0;
        estado.Guardar();

        Assert.Single(Debug.Lines.Skip(lineasAntes));
        Assert.Equal(previo, File.ReadAllBytes(Ruta));
    }

    // ---- helpers ----

    private static IEnumerable<string> PorFase(string prefijo) =>
        Temas.SelectMany(tema => Enumerable.Range(1, 9).Select(nivel => $"{prefijo}{tema}{nivel}"));

    /// <summary>
    /// Must be asked after the first two arms of ValorInicial, because efectosSonido and musica are
    /// flags that start as true while the remaining flags start as false.
    /// </summary>
    private static bool EsBooleano(string nombre) => Booleanos.Contains(nombre);

    /// <summary>
    /// Returns boxed values whose type matches the field, bool or int, since they are both compared
    /// with and written to fields by reflection.
    /// </summary>
    private static object ValorInicial(string nombre) => nombre switch
    {
        "efectosSonido" or "musica" => true,
        "numeroDeRelojes" or "numeroDeImanes" or "numeroDeAlas" => 5,
        _ when EsBooleano(nombre) => false,
        _ => 0,
    };

    /// <summary>A different value for every member: the flags flipped from the first-start values, distinct numbers.</summary>
    private static Dictionary<string, object> ValoresDistintos() => Nombres
        .Select((nombre, i) => (nombre, valor: EsBooleano(nombre) ? !(bool)ValorInicial(nombre) : (object)(i * 1_000_003 - 7)))
        .ToDictionary(p => p.nombre, p => p.valor);

    /// <summary>
    /// The step has to come before a test sets its own values, because start-up would otherwise
    /// overwrite them.
    /// </summary>
    private estadoJuego EstadoIniciado()
    {
        var estado = new GameObject("Estado").AddComponent<estadoJuego>();
        _host.Step(1);
        return estado;
    }

    /// <summary>
    /// GetField finds public fields by exact name and returns null for an unknown one, so a renamed
    /// member ends the test with an exception instead of being passed over.
    /// </summary>
    private static object Leer(estadoJuego estado, string nombre) =>
        typeof(estadoJuego).GetField(nombre)!.GetValue(estado)!;

    /// <summary>
    /// SetValue does no conversion between bool and int; a value of the wrong kind throws
    /// ArgumentException.
    /// </summary>
    private static void Poner(estadoJuego estado, IReadOnlyDictionary<string, object> valores)
    {
        foreach (var (nombre, valor) in valores) typeof(estadoJuego).GetField(nombre)!.SetValue(estado, valor);
    }

    private static void EscribirArchivo(DatosAGuardar datos)
    {
        // File.Create empties an existing file, and the using closes it on return, so the
        // component can open it afterwards.
        using var archivo = File.Create(Ruta);
        DatosAGuardarCodec.Write(archivo, datos);
    }

    /// <summary>
    /// Builds the same kind of file in memory, so that the bad-file cases can cut it short or
    /// extend it; cambio adjusts the data before it is written.
    /// </summary>
    private static byte[] ArchivoDatos(Action<DatosAGuardar>? cambio = null)
    {
        var datos = new DatosAGuardar();
        cambio?.Invoke(datos);
        using var salida = new MemoryStream();
        DatosAGuardarCodec.Write(salida, datos);
        return salida.ToArray();
    }

    /// <summary>
    /// Several cases start from good content and spoil one thing. Of the 3527 bytes of a saved
    /// file, the names fill offsets 116 to 2939, so a cut at 1700 falls among them. The oversized
    /// case begins with a complete record holding idioma = 1 and adds 2 MiB of zeros, so a reader
    /// that ignored the tail would change idioma and fail the test. An unknown case name throws.
    /// </summary>
    private static byte[] ArchivoMalo(string caso) => caso switch
    {
        "empty" => [],
        "not binary format" => "idioma=1\n"u8.ToArray(),
        "cut in half" => ArchivoDatos()[..1700],
        "no message end" => ArchivoDatos()[..^1],
        "another class" => Fixture("punto_record.hex"),
        // Header, then a lone string object "hola" as the root.
        "a string, not an object" => Hex("00 01000000 FFFFFFFF 01000000 00000000  06 01000000 04 686F6C61  0B"),
        "a member of another type" => ConIdiomaBooleano(),
        // Header, then a library whose name claims int.MaxValue bytes.
        "absurd library name length" => Hex("00 01000000 FFFFFFFF 01000000 00000000  0C 02000000 FFFFFFFF07 4C6962  0B"),
        // Header, library "Lib", then a DatosAGuardar record claiming int.MaxValue members.
        "absurd member count" => Hex("00 01000000 FFFFFFFF 01000000 00000000  0C 02000000 03 4C6962"
            + "  05 01000000 0D 4461746F7341477561726461 72  FFFFFF7F  06 6964696F6D61  0B"),
        "far too large" => [.. ArchivoDatos(d => d.idioma = 1), .. new byte[2 << 20]],
        _ => throw new ArgumentException(caso),
    };

    /// <summary>
    /// Writes a well-formed record with the usual class, library and member names in which only the
    /// type of idioma is wrong, so nothing but a type check on that member can reject it.
    /// </summary>
    private static byte[] ConIdiomaBooleano()
    {
        var valores = new DatosAGuardar();
        var miembros = DatosAGuardar.Miembros
            .Select(f => new NrbfMember(f.Name, f.Name == "idioma" ? true : f.GetValue(valores)!))
            .ToArray();
        using var salida = new MemoryStream();
        NrbfRecordWriter.WriteSingleObject(salida, "DatosAGuardar", DatosAGuardarCodec.LibraryName, miembros);
        return salida.ToArray();
    }

    /// <summary>Reads a fixture: bytes in hex, whitespace between them ignored, '#' to the line's end a comment.</summary>
    private static byte[] Fixture(string nombre, [CallerFilePath] string aqui = "")
    {
        // The compiler fills aqui with the path of this source file at build time, so the Fixtures
        // folder is looked up beside the source and that path must exist where the tests run.
        var lineas = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(aqui)!, "Fixtures", nombre));
        return Hex(string.Join(' ', lineas.Select(l => l.Split('#')[0])));
    }

    /// <summary>
    /// Spaces are only for reading and may fall anywhere: "00 01000000" becomes ten digits and then
    /// the five bytes 00 01 00 00 00, in the order written. Other characters make byte.Parse throw,
    /// and an odd digit count is refused first because the division would silently drop the last
    /// digit.
    /// </summary>
    private static byte[] Hex(string texto)
    {
        var digitos = string.Concat(texto.Where(c => !char.IsWhiteSpace(c)));
        if (digitos.Length % 2 != 0) throw new FormatException("odd number of hex digits");
        return Enumerable.Range(0, digitos.Length / 2)
            .Select(i => byte.Parse(digitos.AsSpan(i * 2, 2), NumberStyles.HexNumber))
            .ToArray();
    }
}
