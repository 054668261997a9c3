namespace Yorp.Game.Services.Wanted;

/// <summary>The fine of one kind of object, in wanted units.</summary>
[Serializable]
public struct FineLinker
{
    public FineObjID Id;
    public int Value;
}
