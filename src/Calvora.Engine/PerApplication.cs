namespace Calvora.Engine;

/// <summary>A static variable of which every application has its own copy, starting at the type's default.</summary>
public sealed class PerApplication<T>
{
    public T? Value
    {
        get => Application.Current.State<Cell>(this).Value;
        set => Application.Current.State<Cell>(this).Value = value;
    }

    private sealed class Cell
    {
        public T? Value;
    }
}
