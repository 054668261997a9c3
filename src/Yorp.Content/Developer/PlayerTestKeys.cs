using Creatures;
using Yorp.Game;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Infrastructure;

namespace Yorp.Content.Developer;

/// <summary>Puts the developers' test keys on the level's animal, which the overlay does not own but outlives no longer than.</summary>
internal sealed class PlayerTestKeys : MonoZarvo
{
    /// <summary>L pins flight, so a developer can look over the city from above without holding a key.</summary>
    private const AnimalStateId PinnedState = AnimalStateId.Fly;

    protected override void OnStart()
    {
        var animal = GetService<IPlayerSpawnerService>()?.GetPlayer()?.Owner.GetInChildren<AnimalController>();
        if (animal is null || animal.Get<TestInput>() is not null)
            return;
        animal.Owner.Add(new TestInput(PinnedState));
    }
}
