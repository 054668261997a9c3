using Engine.Physics;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.TriggerProvider;

/// <summary>Gives a collider a tag id that contact handlers can compare, registering it with the trigger provider.</summary>
public sealed class Tags : MonoZarvo, ITags
{
    private readonly TagsId _tag;
    private readonly Collider _collider;
    private ITriggerProviderService? _triggerProvider;

    public Tags(TagsId tag, Collider collider)
    {
        _tag = tag;
        _collider = collider;
    }

    public bool Compare(TagsId tag) => tag == _tag;

    protected override void OnStart()
    {
        _triggerProvider = GetService<ITriggerProviderService>();
        _triggerProvider?.Register(_collider, this);
    }
}
