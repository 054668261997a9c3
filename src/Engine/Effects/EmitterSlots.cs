namespace Engine.Effects;

/// <summary>The property slots an emitter reads, -1 for none.</summary>
internal readonly record struct EmitterSlots(int Rate, int Size, int Alpha, int Color, int Position, int Target);
