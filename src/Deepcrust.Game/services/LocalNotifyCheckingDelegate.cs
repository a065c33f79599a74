namespace Deepcrust.Game.Services;

/// <summary>Answers, for the current time in minutes since 2010, the minutes until a notification should fire; 0 or less for none.</summary>
public delegate long LocalNotifyCheckingDelegate(long nowInMinutes);
