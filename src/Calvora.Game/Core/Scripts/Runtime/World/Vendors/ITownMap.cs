namespace Core.Scripts.Runtime.World;

/// <summary>The map window, as far as the world needs it.</summary>
public interface ITownMap
{
    void Open();
}
