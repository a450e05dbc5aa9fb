namespace CasualQuiz.Platform;

/// <summary>A private field that is copied by <see cref="EngineObject.Instantiate{T}(T)"/>, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>A public field that copies do not take over; they keep its initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedFieldAttribute : Attribute { }
