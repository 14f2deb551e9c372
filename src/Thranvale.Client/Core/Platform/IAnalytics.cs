namespace Thranvale.Client.Core;

/// <summary>The platform's record of named events.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}
