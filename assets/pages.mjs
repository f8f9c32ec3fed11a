// Writes the pages that the game opens in the player's browser: each template of pages/ once for every table of
// locales/, with that language's texts, into <output folder>/pages/CODE/. A text that a table lacks is the English.
// In a text, `this` becomes code.
// Usage: node pages.mjs <output folder>
import { mkdirSync, readdirSync, readFileSync, rmSync, writeFileSync } from 'node:fs';
import { basename, dirname, join } from 'node:path';
import { fileURLToPath } from 'node:url';

const here = dirname(fileURLToPath(import.meta.url));
const output = join(process.argv[2], 'pages');
const read = (...path) => readFileSync(join(here, ...path), 'utf8');

const escape = text => text.replace(/&/g, '&amp;').replace(/</g, '&lt;').replace(/>/g, '&gt;').replace(/"/g, '&quot;');
const markup = text => escape(text).replace(/`([^`]*)`/g, '<code>$1</code>');

const english = JSON.parse(read('locales', 'en.json'));
const style = read('pages', 'page.css').trim();
const templates = readdirSync(join(here, 'pages')).filter(file => file.endsWith('.html'));

rmSync(output, { recursive: true, force: true });
for (const table of readdirSync(join(here, 'locales')).filter(file => file.endsWith('.json'))) {
  const code = basename(table, '.json');
  const texts = { ...english, ...JSON.parse(read('locales', table)) };
  mkdirSync(join(output, code), { recursive: true });
  for (const template of templates) {
    const page = read('pages', template).replace(/\{\{([\w.]+)\}\}/g, (_, key) => {
      if (key === 'lang') return code;
      if (key === 'style') return style;
      if (!(key in texts)) {
        console.error(`assets: error : pages/${template} names the text '${key}', which locales/en.json lacks.`);
        process.exit(1);
      }
      return markup(texts[key]);
    });
    writeFileSync(join(output, code, template), page);
  }
}
