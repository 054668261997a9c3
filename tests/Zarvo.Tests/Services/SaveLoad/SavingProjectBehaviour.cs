using Engine.Storage;
using Yorp.Game.Services.SaveLoad;
using Zarvo.Infrastructure;
using Zarvo.Services.Preferences;
using Zarvo.Services.SaveLoad;

namespace Zarvo.Tests.Services.SaveLoad;

/// <summary>The game's project behaviour as far as saving goes: its own save-load service over a test store.</summary>
public sealed class SavingProjectBehaviour(PreferencesStore store, ProgressWriter writer) : ProjectBehaviourBase
{
    protected override void RegisterPreferencesService() => RegisterService<IPreferencesService>(new PreferencesService(store));

    protected override void RegisterSaveLoadService() =>
        RegisterService<ISaveLoadService<ProgressData>>(new SaveLoadService<ProgressData>());

    protected override void RegisterGameServices() => RegisterService<IProgressWriterService>(writer);

    protected override void PostAwake()
    {
    }
}
