namespace Orvanta.Monetization.Attribution;

/// <summary>A custom event for the attribution adapters. Equal records share the very same map.</summary>
public readonly record struct AttributionData(string EventName, IReadOnlyDictionary<string, object?> EventData);
