using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace CasualQuiz.Game;

/// <summary>
/// Turns a <see cref="DatosAGuardar"/> into the bytes of the state file and back. Reading goes
/// through the framework's record decoder, which never creates objects of the types a file names:
/// the values are picked out of the decoded record by member name and type.
/// </summary>
internal static class DatosAGuardarCodec
{
    public const string ClassName = "DatosAGuardar";

    /// <summary>The library the class record names: the app's own game library.</summary>
    public const string LibraryName = "CasualQuiz.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>A real state file is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static void Write(Stream output, DatosAGuardar datos)
    {
        var members = DatosAGuardar.Miembros.Select(f => new NrbfMember(f.Name, f.GetValue(datos)!)).ToArray();
        NrbfRecordWriter.WriteSingleObject(output, ClassName, LibraryName, members);
    }

    /// <summary>
    /// Reads one record. Members are matched by name, so their order does not matter and members
    /// this version does not know are skipped; a member missing from the stream keeps its value from
    /// <paramref name="current"/>. Throws <see cref="InvalidDataException"/> when the stream is not a
    /// whole, well-formed record of the right class with members of the right types; nothing is
    /// returned half-filled.
    /// </summary>
    public static DatosAGuardar Read(Stream input, DatosAGuardar current)
    {
        var record = Decode(input);
        if (record.TypeName.Name != ClassName)
            throw new InvalidDataException($"holds a '{record.TypeName.FullName}', not a {ClassName}");

        var result = Copy(current);
        foreach (var field in DatosAGuardar.Miembros)
        {
            if (record.HasMember(field.Name)) field.SetValue(result, ValueOf(record, field));
        }
        return result;
    }

    private static ClassRecord Decode(Stream input)
    {
        try
        {
            return NrbfDecoder.Decode(input, leaveOpen: true) as ClassRecord
                ?? throw new InvalidDataException($"does not hold a {ClassName} object");
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    private static object ValueOf(ClassRecord record, FieldInfo field)
    {
        var value = record.GetRawValue(field.Name);
        if (value is null || value.GetType() != field.FieldType)
            throw new InvalidDataException($"member '{field.Name}' holds {value?.GetType().Name ?? "null"} instead of {field.FieldType.Name}");
        return value;
    }

    private static DatosAGuardar Copy(DatosAGuardar source)
    {
        var copy = new DatosAGuardar();
        foreach (var field in DatosAGuardar.Miembros) field.SetValue(copy, field.GetValue(source));
        return copy;
    }
}
