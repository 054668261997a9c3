using Zarvo.Services;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>The developers' aids of a level; the game itself asks nothing of it.</summary>
public interface ILegalCheatsService : ISceneService
{
    /// <summary>Called once the level is built; sets nothing up in the game.</summary>
    void InitOnlyEditor();
}
