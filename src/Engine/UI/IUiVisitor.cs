namespace Engine.UI;

/// <summary>What <see cref="UiTree.Walk"/> calls for each shown object, as a struct so the walk allocates nothing.</summary>
public interface IUiVisitor
{
    /// <summary>Called before the object's children; returning false skips them.</summary>
    bool Enter(in UiNode node);

    /// <summary>Called after the object's children, so that something may be drawn over them.</summary>
    /// <remarks>No default body: calling one on a struct would box it every time.</remarks>
    void Leave(in UiNode node);
}
