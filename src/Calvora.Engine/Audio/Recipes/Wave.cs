namespace Calvora.Engine.Audio.Recipes;

internal enum Wave
{
    Noise,
    Sine,

    /// <summary>Rich in harmonics: the stuff of voices, creaks and buzzes.</summary>
    Saw,

    /// <summary>The out-of-tune partials of something struck: coins, blades, pottery.</summary>
    Metal,
}
