namespace Yorp.Game.Services.LegalCheats;

/// <summary>Marks a developer cheat component.</summary>
public interface ILegalCheats
{
}
