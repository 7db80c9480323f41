namespace Quillora.Services;

public enum ShareResult { Completed, Dismissed }

/// <summary>The system's share sheet: offers a text to pass on, and answers how it ended and where it went.</summary>
public interface IShareSheet
{
    void Share(string subject, string text, Action<ShareResult, string> ended);
}
