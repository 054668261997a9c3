using Zarvo.Infrastructure;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>A cheat component: it finds its services when it starts, and its public operations are bound to overlay buttons.</summary>
public abstract class LegalCheatsBase : MonoZarvo, ILegalCheats
{
    protected override void OnStart() => Inject();

    public abstract void Inject();
}
