using System.Globalization;
using System.Text;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Appends report rows to CSV files in the report folder under the data folder. Values are written as they
/// are; the first line (the column names and "time stamp") is written only when a file is created.
/// </summary>
public static class CSVManager
{
    public const string reportDirectoryName = "Vorbax/Report";
    public const string reportSeparator = ",";
    public const string timeStampHeader = "time stamp";

    public static string reportFileName = "";
    public static string[] reportHeaders = Array.Empty<string>();

    private static readonly UTF8Encoding utf8 = new(false);

    public static void ResetStatics()
    {
        reportFileName = "";
        reportHeaders = Array.Empty<string>();
    }

    /// <summary>Appends the request's row; an error (folder or file that cannot be written) reaches the caller.</summary>
    public static void AppendToReport(CSVStruct csvStruct)
    {
        reportFileName = csvStruct.reportFileName;
        reportHeaders = csvStruct.reportHeaders;
        VerifyDirectory();
        VerifyFile();
        using var writer = new StreamWriter(GetFilePath(), append: true, utf8);
        writer.WriteLine(string.Join(reportSeparator, csvStruct.reportData) + reportSeparator + GetTimeStamp());
    }

    public static void CreateReport()
    {
        VerifyDirectory();
        using var writer = new StreamWriter(GetFilePath(), append: false, utf8);
        writer.WriteLine(string.Join(reportSeparator, reportHeaders) + reportSeparator + timeStampHeader);
    }

    public static void VerifyDirectory()
    {
        var dir = GetDirectoryPath();
        if (!Directory.Exists(dir)) Directory.CreateDirectory(dir);
    }

    public static void VerifyFile()
    {
        if (!File.Exists(GetFilePath())) CreateReport();
    }

    public static string GetDirectoryPath() => DataFolder.Path + "/" + reportDirectoryName;

    public static string GetFilePath() => GetDirectoryPath() + "/" + reportFileName;

    /// <summary>The local date and time in the culture's general form: short date, a blank, long time.</summary>
    public static string GetTimeStamp() => Clock.Current.Now.ToString("G", CultureInfo.CurrentCulture);
}
