namespace Yorp.Game.Services.TriggerProvider;

/// <summary>Something that carries a tag id.</summary>
public interface ITags
{
    bool Compare(TagsId tag);
}
