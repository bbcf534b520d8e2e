namespace Calvora.Engine.Interface;

/// <summary>One shaped glyph, or an inline sprite. Lengths are in ems.</summary>
/// <param name="Character">The first character it stands for, which decides where lines may break.</param>
/// <param name="Run">The index of its run.</param>
internal readonly record struct Glyph(ushort Id, char Character, int Run, float Advance, Vector2 Offset);
