namespace VuroVor.Core;

public static class TransformUtils
{
    /// <summary>The children are gone at the end of this update, and still count until then.</summary>
    public static void ClearChildren(this Entity parent)
    {
        foreach (var child in parent.Children) child.Destroy();
    }
}
