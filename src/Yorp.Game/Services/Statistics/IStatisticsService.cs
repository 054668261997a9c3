using Zarvo.Services;

namespace Yorp.Game.Services.Statistics;

/// <summary>Counts the player's total play time across runs and reports each whole minute.</summary>
public interface IStatisticsService : IProjectService;
