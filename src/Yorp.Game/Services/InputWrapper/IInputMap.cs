namespace Yorp.Game.Services.InputWrapper;

/// <summary>Marks the map records, so that one dictionary can hold entries of every kind.</summary>
public interface IInputMap;
