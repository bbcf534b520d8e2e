namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Steps through a list, one element at a time. What is shown of the element is up to the derived class.
/// </summary>
public abstract class Slider<T> : Component
{
    [Authored] private bool _shuffleElementsAtStart;
    [Authored] private bool _isLooping = true;

    public T Current => Elements[Cursor];

    /// <summary>False on the last element, even when the list loops.</summary>
    public bool HasNext => Cursor < Elements.Count - 1;

    /// <summary>False on the first element, even when the list loops.</summary>
    public bool HasPrevious => Cursor > 0;

    /// <summary>Authored, or filled by a derived class before <see cref="Init"/>.</summary>
    [Authored] protected List<T> ElementsSrc { get; set; } = [];

    /// <summary>
    /// A shuffled copy of the source or else the source itself, which a removal then shortens for good.
    /// </summary>
    protected List<T> Elements { get; private set; } = [];

    protected int Cursor { get; private set; }

    /// <summary>Sets the list up and shows the current element. The cursor stays where it is.</summary>
    public void Init()
    {
        if (ElementsSrc.Count == 0)
        {
            Log.Warning("There is no elements in the list");
            return;
        }

        Elements = _shuffleElementsAtStart ? ElementsSrc.Shuffle() : ElementsSrc;
        MoveCursor(Cursor);
    }

    public void SetDefaultState() => Init();

    /// <summary>Sets the list up with the cursor at <paramref name="index"/>, for a source that a derived class has replaced.</summary>
    protected void Init(int index)
    {
        Cursor = index;
        Init();
    }

    public void Next() => MoveCursor(GetIndex(1));

    public void Previous() => MoveCursor(GetIndex(-1));

    /// <summary>Shows what takes its place; nothing, once the list is empty.</summary>
    public void Remove(T element)
    {
        Elements.Remove(element);
        MoveCursor(GetIndex(0));
    }

    public void MoveCursor(int index)
    {
        if (Elements.Count == 0) return;
        Cursor = index;
        OnElementChanged(Current);
    }

    public int GetIndex(int shift)
    {
        var (index, count) = (Cursor + shift, Elements.Count);
        if (!_isLooping) return index < 0 ? 0 : Math.Min(index, count - 1);
        if (shift < 0 && Cursor == 0) return count - 1;
        return count == 0 ? index : index % count;
    }

    protected override void OnCreate() => Init();

    protected abstract void OnElementChanged(T element);
}
