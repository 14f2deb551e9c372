namespace Thranvale.Client.Core;

/// <summary>The half of <see cref="EngineExtensions"/> that needs the engine.</summary>
public static class NodeExtensions
{
    /// <summary>The children go at the end of the frame.</summary>
    public static T DestroyChilldren<T>(this T t)
        where T : Node
    {
        foreach (var child in t.Children)
            child.Destroy();
        return t;
    }

    public static T DestroyChilldrenImmediate<T>(this T t)
        where T : Node
    {
        foreach (var child in t.Children.ToArray())
            child.DestroyNow();
        return t;
    }

    /// <summary>Cuts toward zero to steps of 1 / (10 × digits). Other players receive these values, so the factor stays.</summary>
    public static Vector3 ReducePrecision(this Vector3 vector, int digitsAfterComma = 2)
    {
        var factor = 10f * digitsAfterComma;
        return Vector3.Truncate(vector * factor) / factor;
    }
}
