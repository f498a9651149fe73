namespace LaunchStomp.Game.Missions;

/// <summary>What one unlock card pop-up of the debrief shows: the terms of its three texts and its card's picture.</summary>
public readonly record struct UnlockCard(string title, string card, string description, string picture);
