namespace Core.Scripts.Lib;

/// <summary>A component that sets itself up when its scene starts, even on an inactive object.</summary>
public interface IAwakeAlways
{
    void AwakeAlways();
}
