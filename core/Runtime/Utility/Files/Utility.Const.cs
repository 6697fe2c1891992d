namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Shared constants.</summary>
    public static class Const
    {
        /// <summary>File extensions, with their dot.</summary>
        public static class FileNameSuffix
        {
            public const string Json = ".json";
            public const string Wav = ".wav";
            public const string Mp3 = ".mp3";
            public const string Xml = ".xml";
            public const string Txt = ".txt";
            public const string Log = ".log";
            public const string SourceCode = ".cs";
            public const string Zip = ".zip";
            public const string PNG = ".png";
            public const string JPG = ".jpg";
            public const string Binary = ".bytes";
            public const string Config = ".config";
            public const string DLL = ".dll";
            public const string PDB = ".pdb";
            public const string Asset = ".asset";
        }
    }
}
