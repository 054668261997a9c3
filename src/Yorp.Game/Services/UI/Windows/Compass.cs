namespace Yorp.Game.Services.UI.Windows;

/// <summary>The compass window: no behaviour of its own; its template carries the navigation dials.</summary>
public sealed class Compass : WindowBase;
