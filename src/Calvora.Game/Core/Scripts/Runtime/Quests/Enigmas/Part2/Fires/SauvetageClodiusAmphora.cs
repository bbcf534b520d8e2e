using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The water that the player carries, counted in shots. It starts empty.</summary>
public sealed class SauvetageClodiusAmphora(Item item, int capacity)
{
    public Item Item => item;
    public int Capacity => capacity;
    public int Shots { get; private set; }

    /// <summary>Shots taken since the rescue began, over every refill.</summary>
    public int Poured { get; private set; }
    public bool IsEmpty => Shots == 0;

    /// <summary>Raised when the water in it changes, by a refill, even of a full one, or a shot.</summary>
    public event EventHandler? Changed;

    public void Refill()
    {
        Shots = capacity;
        Changed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Takes one shot; false when there was none.</summary>
    public bool Use()
    {
        if (IsEmpty) return false;
        Shots--;
        Poured++;
        Changed?.Invoke(this, EventArgs.Empty);
        return true;
    }
}
