namespace Yorp.Game.Services.Story;

/// <summary>The live form of one quest of the chain, started and ended by the story.</summary>
public interface IQuest
{
    void Activate();

    void Deactivate();
}
